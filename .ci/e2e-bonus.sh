#!/usr/bin/env bash
# End-to-end run of the real window through the timed bonuses on a fresh profile: the calendar
# that opens over the map → its first day claimed; the wheel → spun and stopped → its prize
# claimed on the reward page; the hourly gift → its box opened → its prize claimed. After each
# claim the map's coin count has gone up by what the page said. It waits on what the game
# reports (--report) and clicks where the report says each button is.
set -euo pipefail
cd "$(dirname "$0")/.."

source .ci/e2e-window.sh
e2e_name=bonus
source .ci/e2e-report.sh
launch --size 450x760

coins() { grep -E '^report: purchase status=' "$log" | tail -1 | sed -E 's/.*coins=([0-9]+).*/\1/'; }
field() { grep -E "$1" "$log" | tail -1 | sed -E "s/.* $2=([^ ]+).*/\1/"; }
# expect_coins BEFORE ITEM COUNT: the coins went up by COUNT when the prize was coins, else stayed.
expect_coins() {
  local want=$1
  [ "$2" = coins ] && want=$(($1 + $3))
  for _ in $(seq 1 50); do
    [ "$(coins)" = "$want" ] && return 0
    sleep 0.1
  done
  fail "coins are $(coins) after a prize of $3 $2, not $want"
}

wait_for '^report: button page=TitleUI name=TitleUI/PlayButton ' 60
press '^report: button page=TitleUI name=TitleUI/PlayButton '

# The calendar's first day.
wait_for '^report: week day=0 ' 30
item=$(field '^report: week day=' item) count=$(field '^report: week day=' count)
wait_for '^report: button page=WeekReward name=WeekReward/ClaimButton ' 10
before=$(coins)
press '^report: button page=WeekReward name=WeekReward/ClaimButton '
wait_for '^report: page LevelList' 20 2
expect_coins "$before" "$item" "$count"
echo "e2e bonus: calendar day 1 gave $count $item"

# The wheel: it speeds up, offers its stop button, and stops on its prize.
wait_for '^report: button page=LevelList name=LevelList/DailySpinButton ' 20
press '^report: button page=LevelList name=LevelList/DailySpinButton '
wait_for '^report: page DailySpin' 10
wait_for '^report: wheel stop=1' 20
wait_for '^report: button page=DailySpin name=DailySpin/StopButton ' 5
press '^report: button page=DailySpin name=DailySpin/StopButton '
wait_for '^report: wheel stop=0' 10
wait_for '^report: reward item=.* type=Daily' 40
item=$(field '^report: reward item=' item) count=$(field '^report: reward item=' count)
wait_for '^report: button page=Reward name=Reward/ClaimButton ' 10
before=$(coins)
press '^report: button page=Reward name=Reward/ClaimButton '
wait_for '^report: page LevelList' 20 3
expect_coins "$before" "$item" "$count"
echo "e2e bonus: the wheel gave $count $item"

# The hourly gift: its box, then the reward page.
wait_for '^report: button page=LevelList name=LevelList/HourlyBonusButton ' 20
press '^report: button page=LevelList name=LevelList/HourlyBonusButton '
wait_for '^report: button page=RewardBox name=RewardBox/OpenButton ' 10
press '^report: button page=RewardBox name=RewardBox/OpenButton '
wait_for '^report: reward item=.* type=Free' 10
item=$(field '^report: reward item=' item) count=$(field '^report: reward item=' count)
wait_for '^report: button page=Reward name=Reward/ClaimButton ' 10 2
before=$(coins)
press '^report: button page=Reward name=Reward/ClaimButton ' 2
wait_for '^report: page LevelList' 20 4
expect_coins "$before" "$item" "$count"
echo "e2e bonus: the hourly gift gave $count $item"

# None of them is due again: the map shows the time left instead.
grep -q '"event":"c_item_get"' "$work/data/events.jsonl" 2>/dev/null || sleep 0.5
[ "$(grep -c '"event":"c_item_get"' "$work/data/events.jsonl")" -eq 2 ] || fail "the event log does not hold the two claims of the reward page"
echo "e2e bonus: ok"
