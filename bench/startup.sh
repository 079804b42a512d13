#!/usr/bin/env bash
# Launch to first frame, the game beside a bare window of the same library (bench/HundredDays.BareWindow:
# SDL3, OpenGL 3.3, the same window attributes, one cleared frame) in one run: RUNS starts of each
# (default 10), taken in turns so both see the same load, under one virtual X server, both as
# released (bench/release.sh). The game opens the scene it opens by default, the login (or $2), on
# a fresh data folder. Prints the median and range of each, their ratio, the game's own start-up
# line of the median run (where the time went) and the load average before and after.
# Usage: bench/startup.sh [RUNS [SCENE]]
set -euo pipefail
cd "$(dirname "$0")/.."
runs="${1:-10}"
scene="${2:-}"
source bench/release.sh
work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT
load_before="$(cut -d' ' -f1-3 /proc/loadavg)"
LIBGL_ALWAYS_SOFTWARE=1 xvfb-run -a -s "-screen 0 1280x1024x24" bash -c '
  for ((i = 1; i <= '"$runs"'; i++)); do
    rm -rf "'"$work"'/data"
    dotnet "'"$bare"'" | sed -n "s/^bare-window: launch to first frame \([0-9]*\) ms/bare \1/p"
    dotnet "'"$game"'" --data-dir "'"$work"'/data" --frames 2 --frame-stats --silent --Logging:Console=false '"${scene:+--scene $scene}"' \
      | sed -n "s/^frame-stats:.*launch to first frame \([0-9]*\) ms/ours \1/p; s/^start-up:/line &/p"
  done' >"$work/runs.txt"
load_after="$(cut -d' ' -f1-3 /proc/loadavg)"
awk -v before="$load_before" -v after="$load_after" '
  function median(a, n,   i, j, t) { for (i = 2; i <= n; i++) for (j = i; j > 1 && a[j-1] > a[j]; j--) { t = a[j]; a[j] = a[j-1]; a[j-1] = t } return n % 2 ? a[(n+1)/2] : (a[n/2] + a[n/2+1]) / 2 }
  $1 == "bare" { b[++nb] = $2 }
  $1 == "ours" { o[++no] = $2; ov[no] = $2 }
  $1 == "line" { $1 = ""; line[no] = substr($0, 2) }
  END {
    if (!nb || !no) { print "launch: not measured"; exit 1 }
    for (i = 1; i <= no; i++) os[i] = o[i]
    mb = median(b, nb); mo = median(o, no)
    printf "launch to first frame, ours: median %d ms (%d-%d) over %d starts\n", mo, o[1], o[no], no
    printf "launch to first frame, bare window (SDL3 + GL): median %d ms (%d-%d) over %d starts\n", mb, b[1], b[nb], nb
    printf "launch ratio: %.2f\n", mo / mb
    best = 1; for (i = 1; i <= no; i++) if ((ov[i] - mo)^2 < (ov[best] - mo)^2) best = i
    printf "median start: %s\n", line[best]
    printf "load average: %s before, %s after\n", before, after
  }' "$work/runs.txt"
