#!/usr/bin/env bash
# Builds what the benchmarks run as a player gets it: the game and its baselines (the bare window and
# the raw replay of recorded frames), each published in Release with ReadyToRun code (compiled
# ahead, so a start spends no time in the JIT for our code or the libraries'), into
# artifacts/release/{game,bare,raw}. Sourced by the other scripts: after it, $game, $bare and $raw
# name the programs' DLLs.
set -euo pipefail
cd "$(dirname "${BASH_SOURCE[0]}")/.."
rid="linux-$(uname -m | sed 's/x86_64/x64/; s/aarch64/arm64/')"
for project in game:src/HundredDays bare:bench/HundredDays.BareWindow raw:bench/HundredDays.RawReplay; do
  dotnet publish "${project#*:}" -c Release -r "$rid" --self-contained false -p:PublishReadyToRun=true \
    -o "artifacts/release/${project%%:*}" -v q --nologo >/dev/null
done
game="$PWD/artifacts/release/game/HundredDays.dll"
bare="$PWD/artifacts/release/bare/HundredDays.BareWindow.dll"
raw="$PWD/artifacts/release/raw/HundredDays.RawReplay.dll"
