#!/usr/bin/env bash
# Launch to the first frame of the login scene, side by side with a bare window of the same
# window library (bench/HundredDays.BareWindow: SDL3 and OpenGL 3.3, one cleared frame), in one
# run under one virtual X server: each of RUNS (default 10) rounds starts the bare window, then the
# game on a fresh data folder for one frame. Prints every round, then the medians and their ratio.
set -euo pipefail
cd "$(dirname "$0")/.."
runs="${1:-10}"
dotnet build -c Release -v q --nologo src/HundredDays >/dev/null
dotnet build -c Release -v q --nologo bench/HundredDays.BareWindow >/dev/null
exec env LIBGL_ALWAYS_SOFTWARE=1 xvfb-run -a -s "-screen 0 1280x1024x24" bash -c '
  set -euo pipefail
  runs="$1"
  game=(); bare=()
  for i in $(seq "$runs"); do
    b=$(dotnet bench/HundredDays.BareWindow/bin/Release/net10.0/HundredDays.BareWindow.dll | sed -n "s/.*launch to first frame \([0-9]*\) ms.*/\1/p")
    data=$(mktemp -d)
    g=$(dotnet src/HundredDays/bin/Release/net10.0/HundredDays.dll --data-dir "$data" --scene login --frames 1 --frame-stats --silent --Logging:Console=false \
      | sed -n "s/^frame-stats:.*launch to first frame \([0-9]*\) ms.*/\1/p")
    rm -rf "$data"
    echo "round $i: bare window $b ms, login scene $g ms"
    bare+=("$b"); game+=("$g")
  done
  median() { printf "%s\n" "$@" | sort -n | awk "{ a[NR] = \$1 } END { print (NR % 2) ? a[(NR + 1) / 2] : (a[NR / 2] + a[NR / 2 + 1]) / 2 }"; }
  mb=$(median "${bare[@]}"); mg=$(median "${game[@]}")
  echo "startup: median bare window $mb ms, login scene $mg ms, ratio $(awk -v g="$mg" -v b="$mb" "BEGIN { printf \"%.2f\", g / b }")"
' bash "$runs"
