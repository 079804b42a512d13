#!/usr/bin/env bash
# Frame times in a real window under a virtual X server: builds the executable as released (bench/release.sh), runs
# the widget gallery (or the scene named by $2) for 600 frames (or $1) and prints its --frame-stats
# and frame-pacing lines (work per frame without the wait; the interval between frame starts at 60 fps).
set -euo pipefail
cd "$(dirname "$0")/.."
frames="${1:-600}"
scene="${2:-gallery}"
source bench/release.sh
data="$(mktemp -d)"
trap 'rm -rf "$data"' EXIT
LIBGL_ALWAYS_SOFTWARE=1 xvfb-run -a -s "-screen 0 1280x1024x24" \
  dotnet "$game" \
  --data-dir "$data" --scene "$scene" --frames "$frames" --frame-stats --Logging:Console=false \
  | grep -E '^frame-(stats|pacing):'
