#!/usr/bin/env bash
# End-to-end run of the real window through level 1's tutorial: the title's Play → level 1 from
# the map, whose popup shows the pre-level bombs' tutorial the first time → Play → the tutorial
# page over the board with its hand → the guided move dragged with the mouse from the cell the
# report names to the next → the tutorial ends on the board page, three in a row resolved, and its
# end is in the event log. It waits on what the game reports (--report) and clicks where it says.
set -euo pipefail
cd "$(dirname "$0")/.."

source .ci/e2e-window.sh
e2e_name=tutorial
source .ci/e2e-report.sh
launch --size 450x760 --verbose

wait_for '^report: button page=TitleUI name=TitleUI/PlayButton ' 60
press '^report: button page=TitleUI name=TitleUI/PlayButton '
close_calendar
wait_for '^report: map level=1 ' 30
open_level 1
wait_for '^report: tutorial outer type=SUBOOSTER_BOMBS' 20
close_outer_tutorial
press '^report: button page=LevelSelectedPopup name=LevelSelectedPopup/PlayButton '

wait_for '^report: page Tutorial' 60
wait_for '^report: tutorial type=MATCH_BASIC page=Page1 waits=1 from ' 20
line=$(grep -m1 -E '^report: tutorial type=MATCH_BASIC page=Page1 waits=1 from ' "$log")
fx=$(sed -E 's/.* x=([0-9-]+).*/\1/' <<<"$line")
fy=$(sed -E 's/.* y=([0-9-]+).*/\1/' <<<"$line")
tx=$(sed -E 's/.* x2=([0-9-]+).*/\1/' <<<"$line")
ty=$(sed -E 's/.* y2=([0-9-]+).*/\1/' <<<"$line")
xdotool mousemove --window "$wid" "$fx" "$fy" mousedown 1
sleep 0.12
xdotool mousemove --window "$wid" $(( (fx + tx) / 2 )) $(( (fy + ty) / 2 ))
sleep 0.12
xdotool mousemove --window "$wid" "$tx" "$ty"
sleep 0.12
xdotool mouseup 1

wait_for '^report: tutorial end tutorial type=MATCH_BASIC' 20
wait_for '^report: page Field' 10
grep -qE 'match: 3 chips' "$log" || fail "the guided move did not make three in a row"
logged c_tutorial | grep -q '"complete"' || fail "the tutorial's end is not in the event log"
echo "e2e tutorial: level 1's guided move made three in a row and the tutorial ended"
