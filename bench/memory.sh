#!/usr/bin/env bash
# Resident memory in play, the game beside the raw program in one run: RUNS rounds (default 3),
# each the game on the game scene for FRAMES frames (default 900) at 60 fps on a fresh save,
# tapping every other frame and recording what it draws (--record-draws), then
# bench/HundredDays.RawReplay drawing those frames again through the same window library with the
# same pictures, fonts and shaders and nothing else (the floor of what drawing them costs), then a
# bare window of the same library (bench/HundredDays.BareWindow, which draws nothing) for as many
# frames, for reference; all as released (bench/release.sh). Prints each run's memory lines, then
# the medians of the resident set at the end (and of the game's peak, reached during the start),
# ours / raw / ratio and the bare window, with the load average.
# Usage: bench/memory.sh [RUNS [FRAMES]]
set -euo pipefail
cd "$(dirname "$0")/.."
runs="${1:-3}"
frames="${2:-900}"
source bench/release.sh
work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT
for ((f = 5; f < frames; f += 2)); do echo "frame $f key Space"; done >"$work/taps.txt"
load="$(cut -d' ' -f1-3 /proc/loadavg)"
for ((run = 1; run <= runs; run++)); do
  rm -rf "$work/data" "$work/draws"; mkdir -p "$work/data"
  sqlite3 "$work/data/prefs.db" "CREATE TABLE prefs (key TEXT NOT NULL PRIMARY KEY, kind INTEGER NOT NULL, value) WITHOUT ROWID;
    INSERT INTO prefs VALUES ('firstLoading', 1, 1), ('tutorialDone', 1, 1), ('money', 2, 1e9);" >/dev/null
  LIBGL_ALWAYS_SOFTWARE=1 xvfb-run -a -s "-screen 0 1280x1024x24" dotnet "$game" --data-dir "$work/data" --scene game --silent \
    --Logging:Console=false --frames "$frames" --frame-stats --input-script "$work/taps.txt" --record-draws "$work/draws" | sed -n "s/^memory: /ours $run: /p"
  LIBGL_ALWAYS_SOFTWARE=1 xvfb-run -a -s "-screen 0 1280x1024x24" dotnet "$raw" "$work/draws" | sed -n "s/^raw-replay: peak resident/raw $run: peak resident/p"
  LIBGL_ALWAYS_SOFTWARE=1 xvfb-run -a -s "-screen 0 1280x1024x24" dotnet "$bare" --frames "$frames" | sed -n "s/^bare-window: peak resident/bare $run: peak resident/p"
done | tee "$work/runs.txt"
awk -v load="$load" -v after="$(cut -d' ' -f1-3 /proc/loadavg)" '
  function sort(a, n,   i, j, t) { for (i = 2; i <= n; i++) for (j = i; j > 1 && a[j-1] > a[j]; j--) { t = a[j]; a[j] = a[j-1]; a[j-1] = t } }
  function median(a, n) { sort(a, n); return n % 2 ? a[(n+1)/2] : (a[n/2] + a[n/2+1]) / 2 }
  { for (i = 1; i <= NF; i++) { if ($i == "peak") peak = $(i+2); if ($i == "resident" && $(i-1) != "peak") now = $(i+1) } }
  $1 == "ours" { o[++no] = now; op[no] = peak }
  $1 == "raw" { r[++nr] = now }
  $1 == "bare" { b[++nb] = now }
  END { if (!no || !nr || !nb) { print "memory: not measured"; exit 1 }
        mo = median(o, no); mr = median(r, nr); mb = median(b, nb)
        printf "resident in play, ours: median %.1f MB (peak at start %.1f MB); raw replay: %.1f MB; ratio %.2f; bare window: %.1f MB; load %s before, %s after\n", mo, median(op, no), mr, mo / mr, mb, load, after }' "$work/runs.txt"
