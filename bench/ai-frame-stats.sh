#!/usr/bin/env bash
# Frame times of the AI screen, the heaviest of the game, in a real window under a virtual X
# server: builds the executable as released (bench/release.sh), starts it on a save at day 4 with
# the 30 x 30 printer 3 near the end of a picture and the piggy bank nearly full, and plays a
# script that switches to the AI screen, starts an auto-print run, taps six times a second,
# collects the finished picture (its reward floats, the next 900-cell grid is built) and taps on,
# $1 frames (default 1500) paced to 60 fps. Does that $2 times (default 5) and prints for each run
# the interval between frame starts and the work of a frame (without the wait that paces the loop)
# over the frames from 90 on, once the AI screen is up (the start and the first openings are left
# out), what the run played (from its scene at the end: it must have stayed on the AI screen),
# then the median and range of the runs' p99 and longest interval, with the load average before
# each run. After each run a bare window of the same library (bench/HundredDays.BareWindow) runs
# as many frames, paced the same way: the intervals a program that draws nothing gets from this
# machine at that moment. FRAME_LOG=FILE keeps the last run's --frame-log.
set -euo pipefail
cd "$(dirname "$0")/.."
frames="${1:-1500}"
runs="${2:-5}"
source bench/release.sh
data="$(mktemp -d)"
trap 'rm -rf "$data"' EXIT

play() {
  rm -f "$data"/prefs.db* "$data/window.json"
  # The store the game keeps: ints are kind 1, floats kind 2.
  sqlite3 "$data/prefs.db" "CREATE TABLE prefs (key TEXT NOT NULL PRIMARY KEY, kind INTEGER NOT NULL, value) WITHOUT ROWID;
  INSERT INTO prefs VALUES ('firstLoading', 1, 1), ('tutorialDone', 1, 1), ('experience', 2, 100.0),
    ('printerIndex', 1, 3), ('Printer3', 1, 1), ('picturesDone_3', 1, 2), ('cellsRevealed_3', 1, 820),
    ('piggyBank', 1, 950);"

  # Window pixels of a 540 x 960 window: x = (540 + cx) / 2, y = (960 - cy) / 2 for a canvas point
  # (cx, cy) from the centre. Print (106, -860), third of Work, Live, Print and Settings; Auto
  # (-194, -680); its video (0, -290); the play area (0, -200); Collect (-200, -410).
  {
    echo "frame 20 click 323 910"
    echo "frame 40 click 173 820"
    echo "frame 60 click 270 625"
    for f in $(seq 90 10 1290); do echo "frame $f click 270 580"; done
    # Some 80 prints in (six taps and three run steps a second), the picture is done: collect it.
    echo "frame 700 click 170 685"
    echo "frame 705 click 170 685"
  } >"$data/input.txt"

  LIBGL_ALWAYS_SOFTWARE=1 xvfb-run -a -s "-screen 0 1280x1024x24" \
    dotnet "$game" \
    --data-dir "$data" --scene game --frames "$frames" --frame-stats --input-script "$data/input.txt" \
    --Ads:SponsorBreakSeconds=0 --Logging:Console=false --dump-scene "$data/scene.json" \
    --frame-log "$data/frames.csv" >/dev/null

  # What the run played, from the scene at its end: it must have been on the AI screen all along.
  python3 - "$data/scene.json" <<'PY'
import json, sys
found = {}
def walk(node):
    if node["name"] in ("AIPanel", "PictureCountText", "AiMoneyText", "PigText", "AutoTimerText"):
        found[node["name"]] = node.get("text", node.get("activeInHierarchy"))
    for child in node.get("children", []):
        walk(child)
for scene in json.load(open(sys.argv[1]))["scenes"]:
    for root in scene["objects"]:
        walk(root)
print("  played: AI screen shown {AIPanel}; {PictureCountText}, money {AiMoneyText}, piggy bank {PigText}, run {AutoTimerText}".format(**found))
PY
}

for ((run = 1; run <= runs; run++)); do
  load="$(cut -d' ' -f1-3 /proc/loadavg)"
  play >"$data/played.txt"
  [ -n "${FRAME_LOG:-}" ] && cp "$data/frames.csv" "$FRAME_LOG"
  awk -F, -v run="$run" -v load="$load" '
    function pct(a, n, q,   k) { k = int((q * n + 99) / 100); return a[k < 1 ? 1 : k] }
    function sort(a, n,   i, j, t) { for (i = 2; i <= n; i++) for (j = i; j > 1 && a[j-1] > a[j]; j--) { t = a[j]; a[j] = a[j-1]; a[j-1] = t } }
    NR > 1 && $1 >= 90 { n++; iv[n] = $4; w[n] = $3; if ($4 > 25) over++ }
    END { sort(iv, n); sort(w, n)
          printf "AI screen run %d: frames %d interval p50 %.2f p99 %.2f max %.2f ms, over 25 ms %d; work p50 %.2f p99 %.2f max %.2f ms; load %s\n",
            run, n, pct(iv, n, 50), pct(iv, n, 99), iv[n], over + 0, pct(w, n, 50), pct(w, n, 99), w[n], load }' "$data/frames.csv"
  cat "$data/played.txt"
  # The same machine's floor in turn: a bare window of the same library, paced the same way.
  LIBGL_ALWAYS_SOFTWARE=1 xvfb-run -a -s "-screen 0 1280x1024x24" dotnet "$bare" --frames "$frames" \
    | sed -n "s/^bare-window: intervals [0-9]* /bare window run $run: interval /p" >&2
done 2>"$data/bare.txt" | tee "$data/runs.txt"
cat "$data/bare.txt"
summary() { # label, file
  awk -v label="$1" '
    $1 == "AI" || $1 == "bare" { r++; got = 0; for (i = 1; i <= NF; i++) { if ($i == "p99" && !got) { p99[r] = $(i+1); got = 1 } if ($i == "max" && !mx[r]) mx[r] = $(i+1); if ($i == "25") ov += $(i+2) } }
    function sort(a, n,   i, j, t) { for (i = 2; i <= n; i++) for (j = i; j > 1 && a[j-1] > a[j]; j--) { t = a[j]; a[j] = a[j-1]; a[j-1] = t } }
    function median(a, n) { return n % 2 ? a[(n+1)/2] : (a[n/2] + a[n/2+1]) / 2 }
    END { if (!r) exit; sort(p99, r); sort(mx, r)
          printf "%s over %d runs: interval p99 median %.2f ms (%.2f-%.2f), longest median %.2f ms (%.2f-%.2f), frames over 25 ms %d in all\n",
            label, r, median(p99, r), p99[1], p99[r], median(mx, r), mx[1], mx[r], ov }' "$2"
}
summary "AI screen" "$data/runs.txt"
summary "bare window" "$data/bare.txt"
