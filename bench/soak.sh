#!/usr/bin/env bash
# The save under hostile ends, from outside, with real processes:
#  1. KILLS times (default 50): the game plays at the highest rate it can (a Space tap every other
#     frame, the loop unpaced) and is killed with SIGKILL after a random 1.5-5 s (start-up takes about 1 s). After each kill
#     the sqlite3 command-line program checks the file (PRAGMA integrity_check) and the file must
#     show whole actions only: money + 2 x experience = 500 (each work tap costs 2 and earns 1),
#     every stat = level - 1, and the experience never below the last kill's (nothing committed lost).
#  2. While another program (sqlite3) holds the save's write lock for 10 s, the game plays 900
#     frames at 60 fps; its --frame-stats lines give the longest frame of the run and of the
#     frames whose saving was held up by the lock.
# Usage: bench/soak.sh [KILLS]. Needs Xvfb; installs the sqlite3 program from Debian's packages
# when it is missing (the tests never need it).
set -euo pipefail
cd "$(dirname "$0")/.."
kills="${1:-50}"

if ! command -v sqlite3 >/dev/null; then
  if [ "$(id -u)" = 0 ]; then apt-get update -qq && apt-get install -y -qq sqlite3 >/dev/null
  else sudo -n apt-get install -y -qq sqlite3 >/dev/null; fi
fi

source bench/release.sh
work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT

script="$work/taps.txt"
for ((f = 5; f < 40000; f += 2)); do echo "frame $f key Space"; done >"$script"

run_game() { # data-dir extra-args...
  local data="$1"; shift
  LIBGL_ALWAYS_SOFTWARE=1 dotnet "$game" --data-dir "$data" --scene game --silent --Logging:Console=false "$@"
}

start_folder() { # a fresh save with the welcome card and the tutorial seen
  rm -rf "$work/data"; mkdir -p "$work/data"
  sqlite3 "$work/data/prefs.db" "CREATE TABLE prefs (key TEXT NOT NULL PRIMARY KEY, kind INTEGER NOT NULL, value) WITHOUT ROWID;
    INSERT INTO prefs VALUES ('firstLoading', 1, 1), ('tutorialDone', 1, 1);" >/dev/null
  last=0
}

corrupt=0; torn=0; lost=0; saved_taps=0
start_folder
for ((i = 1; i <= kills; i++)); do
  xvfb-run -a -s "-screen 0 1280x1024x24" bash -c "
    LIBGL_ALWAYS_SOFTWARE=1 dotnet '$game' --data-dir '$work/data' --scene game --silent --Logging:Console=false \
      --Window:TargetFps=0 --frame-time 0.0166667 --input-script '$script' & pid=\$!
    sleep \$(awk -v s=$RANDOM 'BEGIN { srand(s); printf \"%.2f\", 1.5 + rand() * 3.5 }')
    kill -KILL \$pid; wait \$pid 2>/dev/null || true" >/dev/null 2>&1 || true

  check="$(sqlite3 "$work/data/prefs.db" 'PRAGMA integrity_check;' 2>&1 || true)"
  [ "$check" = ok ] || { corrupt=$((corrupt + 1)); echo "kill $i: integrity_check says: $check"; start_folder; continue; }
  read -r money exp hg ml qs < <(sqlite3 -separator ' ' "$work/data/prefs.db" "SELECT
      coalesce((SELECT value FROM prefs WHERE key='money'), 500), coalesce((SELECT value FROM prefs WHERE key='experience'), 0),
      coalesce((SELECT value FROM prefs WHERE key='hg'), 0), coalesce((SELECT value FROM prefs WHERE key='ml'), 0),
      coalesce((SELECT value FROM prefs WHERE key='qs'), 0);")
  verdict="$(awk -v m="$money" -v e="$exp" -v h="$hg" -v l="$ml" -v q="$qs" -v last="$last" 'BEGIN {
      level = int(sqrt(e / 10) + 1e-9) + 1
      if (m + 2 * e != 500 || h != level - 1 || l != level - 1 || q != level - 1) print "torn"
      else if (e < last) print "lost"
      else print "ok" }')"
  case "$verdict" in
    torn) torn=$((torn + 1)); echo "kill $i: torn: money $money experience $exp stats $hg/$ml/$qs" ;;
    lost) lost=$((lost + 1)); echo "kill $i: lost: experience $exp after $last" ;;
  esac
  saved_taps=$((saved_taps + ${exp%.*} - ${last%.*}))
  last="$exp"; [ -n "${SOAK_VERBOSE:-}" ] && echo "kill $i: experience $exp money $money"
  # Out of money: the next kills start on a fresh save.
  awk -v m="$money" 'BEGIN { exit !(m < 2) }' && start_folder
done
echo "soak: $kills kills, $corrupt corrupt files, $torn torn actions, $lost lost actions, $saved_taps taps saved"

# The lock held by another program while the game plays at 60 fps.
start_folder
run_game "$work/data" --frames 5 >/dev/null 2>&1 || true
(sqlite3 "$work/data/prefs.db" "BEGIN IMMEDIATE; UPDATE prefs SET value = value WHERE key = 'firstLoading';" \
   ".shell sleep 10" "ROLLBACK;" >/dev/null 2>&1) &
holder=$!
sleep 0.5
stats="$(xvfb-run -a -s "-screen 0 1280x1024x24" bash -c "LIBGL_ALWAYS_SOFTWARE=1 dotnet '$game' --data-dir '$work/data' --scene game \
  --silent --Logging:Console=false --frames 900 --frame-stats --input-script '$script'" 2>/dev/null | grep '^frame-stats' || true)"
wait "$holder" || true
held_exp="$(sqlite3 "$work/data/prefs.db" "SELECT coalesce((SELECT value FROM prefs WHERE key='experience'), 0);")"
echo "$stats" | sed 's/^/lock held 10 s: /'
echo "lock held 10 s: experience saved after the run: $held_exp"
grep -E 'cannot be saved|saving again|not saved' "$work/data/hundred-days.log" | sed 's/^/lock held 10 s: log: /' || true
