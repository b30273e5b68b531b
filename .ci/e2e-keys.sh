#!/usr/bin/env bash
# End-to-end run of the real window by keys alone: title → Tab and Enter on Play → Escape closes
# the weekly calendar → Enter on the map's focused Play → Enter on the level popup's Play → the
# arrows walk the board's cursor to the first chip of level 1's guided tutorial move, Enter picks it, an arrow swaps it →
# the game reports the move counted. It waits on what the game reports (--report), never on fixed
# times, and sends real key presses to the window.
set -euo pipefail
cd "$(dirname "$0")/.."

source .ci/e2e-window.sh
e2e_name=keys
source .ci/e2e-report.sh
launch

# key NAME...: one real key press (down and up) into the game's window for each name.
key() {
  for k in "$@"; do
    xdotool key --window "$wid" "$k"
    sleep 0.15
  done
}

wait_for '^report: button page=TitleUI name=TitleUI/PlayButton ' 60
key Tab Return
wait_for '^report: button page=WeekReward name=WeekReward/CloseButton ' 30
n=$(grep -cE '^report: map level=' "$log" || true)
key Escape
wait_for '^report: map level=' 30 $((n + 1))
# Back on the map the focus comes to rest on its Play button.
key Return
wait_for '^report: button page=LevelSelectedPopup name=LevelSelectedPopup/PlayButton ' 30
key Return

wait_for '^report: keys cursor=.* move=' 90
limit=$(grep -m1 -E '^report: moves left=' "$log" | sed -E 's/.*left=([0-9]+).*/\1/')
read -r fx fy tx ty <<<"$(grep -m1 -E '^report: keys cursor=.* move=' "$log" | sed -E 's/.*move=([0-9-]+),([0-9-]+),([0-9-]+),([0-9-]+).*/\1 \2 \3 \4/')"

# Walk the cursor to the move's first chip, a cell at a time (the board's y counts up).
for _ in $(seq 1 40); do
  read -r cx cy <<<"$(grep -E '^report: keys cursor=' "$log" | tail -1 | sed -E 's/.*cursor=([0-9-]+),([0-9-]+).*/\1 \2/')"
  [ "$cx" -eq "$fx" ] && [ "$cy" -eq "$fy" ] && break
  if [ "$cx" -lt "$fx" ]; then k=Right; elif [ "$cx" -gt "$fx" ]; then k=Left; elif [ "$cy" -lt "$fy" ]; then k=Up; else k=Down; fi
  n=$(grep -cE '^report: keys cursor=' "$log")
  key "$k"
  wait_for '^report: keys cursor=' 10 $((n + 1))
done
key Return
wait_for "^report: keys cursor=$fx,$fy picked=$fx,$fy" 10
if [ "$tx" -gt "$fx" ]; then k=Right; elif [ "$tx" -lt "$fx" ]; then k=Left; elif [ "$ty" -gt "$fy" ]; then k=Up; else k=Down; fi
key "$k"

wait_for "^report: moves left=$((limit - 1)) swaps=1" 30
echo "e2e keys: level 1 opened by keys, the swap ($fx,$fy)→($tx,$ty) made by keys, one of $limit moves spent"
