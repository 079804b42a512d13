#!/usr/bin/env bash
# Every measured figure as ours / raw / ratio, one table, one run. The rows of the store, the
# allocation per frame and the headless story come from the benchmarks' "figures" run (each beside
# its raw baseline in the same process); the window's rows come from the scripts that measure
# them under a virtual X server, each beside a bare window of the same library in the same run:
# start-up (bench/startup.sh), the longest frame while tapping on a quiet and a busy disk
# (bench/tap-disk.sh) and while another program holds the save (bench/soak.sh 0), the frame
# interval of the heaviest screen (bench/ai-frame-stats.sh) and resident memory in play
# (bench/memory.sh, beside the raw replay of the frames the game drew in the same run). Their full
# output goes to artifacts/figures/, the table to stdout.
# Usage: bench/figures.sh [RUNS]  (RUNS of each window measurement; default 5)
set -euo pipefail
cd "$(dirname "$0")/.."
runs="${1:-5}"
out="artifacts/figures"
mkdir -p "$out"
row() { printf '%-44s | %14s | %14s | %7s | %s\n' "$@"; }
echo "load average at start: $(cut -d' ' -f1-3 /proc/loadavg)"
dotnet build -c Release -v q --nologo bench/HundredDays.Benchmarks >/dev/null
dotnet bench/HundredDays.Benchmarks/bin/Release/net10.0/HundredDays.Benchmarks.dll figures
if ! command -v xvfb-run >/dev/null; then
  echo "window rows: not measured (no xvfb-run)"
  exit 0
fi

bench/startup.sh "$((runs * 2))" >"$out/startup.txt"
read -r ours lo hi < <(sed -n 's/^launch to first frame, ours: median \([0-9.]*\) ms (\([0-9]*\)-\([0-9]*\)).*/\1 \2 \3/p' "$out/startup.txt")
read -r bare < <(sed -n 's/^launch to first frame, bare window.*: median \([0-9.]*\) ms.*/\1/p' "$out/startup.txt")
row "launch to first frame (login), median" "$ours ms ($lo-$hi)" "$bare ms (bare)" "$(awk -v a="$ours" -v b="$bare" 'BEGIN { printf "%.2f", a / b }')" "<= 300 ms, <= 1.5 x bare"

bench/tap-disk.sh 20 >"$out/tap-disk.txt"
while IFS= read -r line; do
  label="${line%%:*}"
  max="$(sed -n 's/.*interval p99 [0-9.]* ms max \([0-9.]*\) ms, over 25 ms \([0-9]*\).*/\1 ms, \2 > 25/p' <<<"$line")"
  work="$(sed -n 's/.*work p99 [0-9.]* ms max \([0-9.]*\) ms, over 25 ms \([0-9]*\).*/\1 ms, \2 > 25/p' <<<"$line")"
  row "longest frame, $label" "$max" "work $work" "-" "0 frames > 25 ms"
done <"$out/tap-disk.txt"

bench/soak.sh 0 >"$out/soak-lock.txt" 2>&1 || true
held="$(sed -n 's/.*saving held up: frames \([0-9]*\) longest work \([0-9.]*\) ms longest interval \([0-9.]*\) ms; frames over 25 ms \([0-9]*\).*/\3 ms, \4 > 25 (\1 held frames)/p' "$out/soak-lock.txt")"
row "longest frame, save locked by sqlite3" "${held:-not measured}" "-" "-" "0 frames > 25 ms"

bench/ai-frame-stats.sh 1500 "$runs" >"$out/ai-frame-stats.txt"
ai="$(sed -n 's/^AI screen over .*interval p99 median \([0-9.]*\) ms (\([0-9.]*-[0-9.]*\)), longest median \([0-9.]*\) ms.*frames over 25 ms \([0-9]*\).*/\1 (\2) \3 \4/p' "$out/ai-frame-stats.txt")"
bw="$(sed -n 's/^bare window over .*interval p99 median \([0-9.]*\) ms.*/\1/p' "$out/ai-frame-stats.txt")"
read -r p99 range longest over <<<"$ai"
row "frame interval, AI screen, p99 (median)" "$p99 ms $range" "$bw ms (bare)" "$(awk -v a="$p99" -v b="$bw" 'BEGIN { printf "%.2f", a / b }')" "<= 17 ms, 0 > 25 (quiet machine)"
row "frame interval, AI screen, longest/over 25" "$longest ms, $over > 25" "-" "-" "0 > 25 ms"

bench/memory.sh "$runs" >"$out/memory.txt"
mem="$(sed -n 's/^resident in play, ours: median \([0-9.]*\) MB (peak at start \([0-9.]*\) MB); raw replay: \([0-9.]*\) MB; ratio \([0-9.]*\); bare window: \([0-9.]*\) MB.*/\1 \2 \3 \4 \5/p' "$out/memory.txt")"
read -r mo mp mraw mr mb <<<"$mem"
row "resident memory in play (start peak $mp MB)" "$mo MB" "$mraw MB (bare $mb)" "$mr" "<= 1.1 x raw"
echo "load average at end: $(cut -d' ' -f1-3 /proc/loadavg)"
