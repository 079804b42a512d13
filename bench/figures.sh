#!/usr/bin/env bash
# Every measured figure as ours / raw / ratio, one table, one run. The rows of the store, the
# allocation per frame and the headless story come from the benchmarks' "figures" run (each beside
# its raw baseline in the same process); rows of the window (start-up, frame pacing, memory) are
# added below by the scripts that measure them.
# Usage: bench/figures.sh
set -euo pipefail
cd "$(dirname "$0")/.."
dotnet build -c Release -v q --nologo bench/HundredDays.Benchmarks >/dev/null
dotnet bench/HundredDays.Benchmarks/bin/Release/net10.0/HundredDays.Benchmarks.dll figures
# Window rows: frame times of a real window under Xvfb (see frame-stats.sh).
if command -v xvfb-run >/dev/null; then
  echo "window, game scene, 600 frames: $(bench/frame-stats.sh 600 game 2>/dev/null || echo 'not measured')"
fi
