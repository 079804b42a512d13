#!/usr/bin/env bash
# Frame times of the AI screen, the heaviest of the game, in a real window under a virtual X
# server: builds the executable in Release, starts it on a save at day 4 with the 30 x 30 printer 3
# near the end of a picture and the piggy bank nearly full, and plays a script that switches to the
# AI screen, starts an auto-print run, taps six times a second, collects the finished picture (its
# reward floats, the next 900-cell grid is built) and taps on. Prints the --frame-stats and
# frame-pacing lines of $1 frames (default 1500) at 60 fps, start-up and the screens' first
# openings included (work per frame without the wait; the interval between frame starts).
set -euo pipefail
cd "$(dirname "$0")/.."
frames="${1:-1500}"
dotnet build -c Release -v q --nologo src/HundredDays >/dev/null
data="$(mktemp -d)"
trap 'rm -rf "$data"' EXIT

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
  dotnet src/HundredDays/bin/Release/net10.0/HundredDays.dll \
  --data-dir "$data" --scene game --frames "$frames" --frame-stats --input-script "$data/input.txt" \
  --Ads:SponsorBreakSeconds=0 --Logging:Console=false --dump-scene "$data/scene.json" \
  | grep -E '^frame-(stats|pacing):'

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
print("ai-screen: shown {AIPanel}; {PictureCountText}, money {AiMoneyText}, piggy bank {PigText}, run {AutoTimerText}".format(**found))
PY
