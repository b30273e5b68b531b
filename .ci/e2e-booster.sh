#!/usr/bin/env bash
# End-to-end run of the real window with a booster: the title's Play (the first start gives three
# hammers) → level 1 from the map → the hammer's button on the board page's booster bar → a click
# on a chip → the hammer hits, one hammer is spent, the board page is back and the use is in the
# event log. It waits on what the game reports (--report) and clicks where the report says.
set -euo pipefail
cd "$(dirname "$0")/.."

source .ci/e2e-window.sh
e2e_name=booster
source .ci/e2e-report.sh
launch --size 450x760

wait_for '^report: button page=TitleUI name=TitleUI/PlayButton ' 60
press '^report: button page=TitleUI name=TitleUI/PlayButton '
close_calendar
wait_for '^report: map level=1 ' 30
open_level 1
wait_for '^report: button page=LevelSelectedPopup name=LevelSelectedPopup/PlayButton ' 20
close_outer_tutorial
press '^report: button page=LevelSelectedPopup name=LevelSelectedPopup/PlayButton '

wait_for '^report: board ' 60
# Level 1 opens on its first swap's tutorial; the bar's boosters wait until it ends: skip it.
wait_for '^report: button page=Tutorial name=Tutorial/SkipButton ' 20
press '^report: button page=Tutorial name=Tutorial/SkipButton '
wait_for '^report: page Field' 10
wait_for '^report: button page=Field name=Field/HammerButton ' 20
before=$(grep -E '^report: booster item=hammer count=' "$log" | tail -1 | sed -E 's/.*count=([0-9]+).*/\1/')
[ "${before:-0}" -gt 0 ] || { grep '^report: booster' "$log"; fail "the profile holds no hammers ($before)"; }
press '^report: button page=Field name=Field/HammerButton ' "$(grep -cE '^report: button page=Field name=Field/HammerButton ' "$log")"
wait_for '^report: page BoosterSelect' 10
wait_for '^report: button page=BoosterSelect name=BoosterSelect/CancelButton ' 10

# The chip of cell (2, 0), on the board's bottom row.
board=$(grep -m1 '^report: board ' "$log")
x0=$(sed -E 's/.*x0=([0-9.-]+).*/\1/' <<<"$board")
y0=$(sed -E 's/.*y0=([0-9.-]+).*/\1/' <<<"$board")
pitch=$(sed -E 's/.*pitch=([0-9.-]+).*/\1/' <<<"$board")
x=$(awk -v a="$x0" -v p="$pitch" 'BEGIN { printf "%d", a + 2 * p }')
y=$(awk -v a="$y0" 'BEGIN { printf "%d", a }')
xdotool mousemove --window "$wid" "$x" "$y" mousedown 1
sleep 0.15
xdotool mouseup 1

wait_for "^report: booster used item=hammer count=$((before - 1)) " 10
wait_for '^report: page Field' 10 2
logged c_item_use | grep -q '"hammer"' || fail "the hammer's use is not in the event log"
echo "e2e booster: ok (hammers $before -> $((before - 1)))"
