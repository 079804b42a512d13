#!/usr/bin/env bash
# The longest frame while tapping with the data folder on disk, quiet and while another process
# writes heavily to the same disk. Each run plays SECONDS (default 20) at 60 fps on a fresh save in
# a folder on the disk, with a key tap every frame (the game carries out one work tap per fixed
# step: the highest rate there is). In the second run `dd` writes 1 GiB files to the same file
# system over and over, each flushed to the disk (conv=fdatasync), from 3 s in to 3 s before the
# end. The game's --frame-log gives every frame's start, so the frames inside the dd window are
# the ones counted. Prints per run: frames, p99 and max of the work and the interval, frames
# over 25 ms, the store's longest wait, and the load average.
# Usage: bench/tap-disk.sh [SECONDS [FOLDER]]  (FOLDER: where the data and dd's files go; default a
# new folder under artifacts/, which is on the disk the repository is on)
set -euo pipefail
cd "$(dirname "$0")/.."
seconds="${1:-20}"
base="${2:-$PWD/artifacts/tap-disk}"
source bench/release.sh
mkdir -p "$base"
work="$(mktemp -d -p "$base")"
trap 'kill $(jobs -p) 2>/dev/null || true; [ -n "${TAP_DISK_KEEP:-}" ] && cp "$work/frames.csv" "$TAP_DISK_KEEP"; rm -rf "$work"' EXIT
frames=$((seconds * 60))
for ((f = 5; f < frames; f++)); do echo "frame $f key Space"; done >"$work/taps.txt"

new_save() {
  rm -rf "$work/data"; mkdir -p "$work/data"
  sqlite3 "$work/data/prefs.db" "CREATE TABLE prefs (key TEXT NOT NULL PRIMARY KEY, kind INTEGER NOT NULL, value) WITHOUT ROWID;
    INSERT INTO prefs VALUES ('firstLoading', 1, 1), ('tutorialDone', 1, 1), ('money', 2, 1e9);" >/dev/null
}

play() { # label, with-dd
  new_save
  local load_before; load_before="$(cut -d' ' -f1-3 /proc/loadavg)"
  : >"$work/dd.times"
  if [ "$2" = yes ]; then
    (sleep 3; echo "start $(date +%s%3N)" >>"$work/dd.times"
     end=$(( $(date +%s) + seconds - 6 ))
     while [ "$(date +%s)" -lt "$end" ]; do
       dd if=/dev/zero of="$work/dd.bin" bs=1M count=1024 conv=fdatasync status=none; rm -f "$work/dd.bin"
     done
     echo "end $(date +%s%3N)" >>"$work/dd.times") &
  fi
  LIBGL_ALWAYS_SOFTWARE=1 xvfb-run -a -s "-screen 0 1280x1024x24" dotnet "$game" --data-dir "$work/data" --scene game --silent \
    --Logging:Console=false --frames "$frames" --frame-stats --frame-log "$work/frames.csv" --input-script "$work/taps.txt" \
    | grep -E '^frame-stats, saving' | sed 's/.*; longest an action/longest an action/' >"$work/store.txt" || true
  wait
  local load_after; load_after="$(cut -d' ' -f1-3 /proc/loadavg)"
  awk -F, -v label="$1" -v times="$work/dd.times" -v store="$(cat "$work/store.txt")" -v lb="$load_before" -v la="$load_after" '
    BEGIN { from = 0; to = 1e18
            while ((getline line < times) > 0) { split(line, p, " "); if (p[1] == "start") from = p[2]; else to = p[2] } }
    function pct(a, n, q,   i, j, t) { for (i = 2; i <= n; i++) for (j = i; j > 1 && a[j-1] > a[j]; j--) { t = a[j]; a[j] = a[j-1]; a[j-1] = t }
                                      return n ? a[int((q * n + 99) / 100) < 1 ? 1 : int((q * n + 99) / 100)] : 0 }
    NR > 1 && $1 > 60 && $2 >= from && $2 <= to {
      n++; w[n] = $3; iv[n] = $4
      if ($3 > 25) ow++; if ($4 > 25) oi++ }
    END {
      for (i = 1; i <= n; i++) { w2[i] = w[i]; i2[i] = iv[i] }
      printf "%s: frames %d work p99 %.1f ms max %.1f ms, over 25 ms %d; interval p99 %.1f ms max %.1f ms, over 25 ms %d; %s; load %s before, %s after\n",
        label, n, pct(w, n, 99), pct(w2, n, 100), ow, pct(iv, n, 99), pct(i2, n, 100), oi, store, lb, la }' "$work/frames.csv"
}

if ! command -v sqlite3 >/dev/null; then
  if [ "$(id -u)" = 0 ]; then apt-get update -qq && apt-get install -y -qq sqlite3 >/dev/null
  else sudo -n apt-get install -y -qq sqlite3 >/dev/null; fi
fi
play "tapping, quiet disk" no
play "tapping, dd writing to the same disk" yes
