#!/usr/bin/env bash
# End-to-end run of the real window through the level map: title → map → level 1's button →
# its popup → Play → the bot wins → "Map" → the map shows level 1's stars and level 2 open. It
# waits on what the game reports (--report), never on fixed times, and clicks where the report
# says each button is.
set -euo pipefail
cd "$(dirname "$0")/.."

source .ci/e2e-window.sh
e2e_name=map
source .ci/e2e-report.sh
launch --autoplay

wait_for '^report: button page=TitleUI name=TitleUI/PlayButton ' 60
press '^report: button page=TitleUI name=TitleUI/PlayButton '
close_calendar

wait_for '^report: map level=1 ' 30
grep -qE '^report: map level=1 .*locked=0 current=1 stars=0' "$log" || fail "a fresh map does not show level 1 open and current"
grep -qE '^report: map level=2 .*locked=1' "$log" || fail "a fresh map does not show level 2 locked"
open_level 1

wait_for '^report: page LevelSelectedPopup' 20
wait_for '^report: button page=LevelSelectedPopup name=LevelSelectedPopup/PlayButton ' 10
close_outer_tutorial
press '^report: button page=LevelSelectedPopup name=LevelSelectedPopup/PlayButton '

# The bot plays level 1 to its end.
wait_for '^report: page (YouWin|YouLose)' 150
grep -q '^report: page YouLose' "$log" && fail "the bot lost level 1"
wait_for '^report: button page=YouWin name=YouWin/MapButton ' 10
shown=$(grep -cE '^report: map level=2 ' "$log" || true)
press '^report: button page=YouWin name=YouWin/MapButton '

wait_for '^report: page LevelList' 30 3
wait_for '^report: map level=2 ' 10 $((shown + 1))
after=$(awk '/^report: page LevelList/ { n++ } n >= 3' "$log")
stars=$(grep -E '^report: map level=1 ' <<<"$after" | sed -E 's/.*stars=([0-9]+).*/\1/' | head -1 || true)
[ "${stars:-0}" -ge 1 ] || fail "after the win the map shows ${stars:-no} stars on level 1"
grep -qE '^report: map level=2 .*locked=0 current=1' <<<"$after" || fail "after the win level 2 is not open and current"
echo "e2e map: level 1 won with $stars stars; level 2 open"
