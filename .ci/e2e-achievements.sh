#!/usr/bin/env bash
# End-to-end run of the real window through the achievements: title → map → level 1 → the bot
# wins → "Map" → the badge on the map's medal → the achievements page shows the won level's tier
# as claimable → Claim → its coins arrive and the next tier is the goal. It waits on what the
# game reports (--report) and clicks where the report says each button is.
set -euo pipefail
cd "$(dirname "$0")/.."

source .ci/e2e-window.sh
e2e_name=achievements
source .ci/e2e-report.sh
launch --autoplay

wait_for '^report: button page=TitleUI name=TitleUI/PlayButton ' 60
press '^report: button page=TitleUI name=TitleUI/PlayButton '
close_calendar
wait_for '^report: map level=1 ' 30
grep -qE '^report: achievement badge count=0$' "$log" || fail "a fresh profile already has a tier to claim"
open_level 1
wait_for '^report: button page=LevelSelectedPopup name=LevelSelectedPopup/PlayButton ' 20
close_outer_tutorial
press '^report: button page=LevelSelectedPopup name=LevelSelectedPopup/PlayButton '

wait_for '^report: page (YouWin|YouLose)' 150
grep -q '^report: page YouLose' "$log" && fail "the bot lost level 1"
wait_for '^report: button page=YouWin name=YouWin/MapButton ' 10
press '^report: button page=YouWin name=YouWin/MapButton '

wait_for '^report: page LevelList' 30 2
wait_for '^report: achievement badge count=[1-9]' 10
wait_for '^report: button page=LevelList name=LevelList/AchievementsButton ' 10 2
press '^report: button page=LevelList name=LevelList/AchievementsButton ' 2

wait_for '^report: page Achievements' 10
wait_for '^report: achievement id=game_win count=1 target=1 tier=0 claimable=1 complete=0 x=' 10
before=$(coins)
press '^report: achievement id=game_win .* claimable=1 .* x='
wait_for '^report: achievement id=game_win count=1 target=10 tier=1 claimable=0 ' 10
wait_for "^report: purchase status=.* coins=$((before + 20))\$" 10
grep -q '"cois"' "$work/data/events.jsonl" 2>/dev/null || sleep 0.5
grep -q '"cois"' "$work/data/events.jsonl" || fail "the claim is not in the event log"
echo "e2e achievements: level 1 won, its tier claimed (coins $before -> $((before + 20)))"
