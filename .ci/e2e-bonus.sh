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

field() { grep -E "$1" "$log" | tail -1 | sed -E "s/.* $2=([^ ]+).*/\1/"; }
# A booster's count as the report last gave it (0 before any line).
booster() { grep -E "^report: booster (used )?item=$1 " "$log" | tail -1 | sed -E 's/.* count=([0-9]+).*/\1/' | grep . || echo 0; }
# expect_gain COINS_BEFORE BOOSTER_BEFORE ITEM COUNT: the coins went up by COUNT when the prize was
# coins (else stayed), and a booster prize's count went up by COUNT.
expect_gain() {
  local want=$1 item=$3 count=$4
  [ "$item" = coins ] && want=$(($1 + count))
  for _ in $(seq 1 50); do
    if [ "$(coins)" = "$want" ]; then
      [[ " $boosters " == *" $item "* ]] || return 0
      [ "$(booster "$item")" = "$(($2 + count))" ] && return 0
    fi
    sleep 0.1
  done
  fail "after a prize of $count $item: coins $(coins) (want $want), $item $(booster "$item")"
}
boosters="hammer finger hbomb vbomb candypack shaker hand"

wait_for '^report: button page=TitleUI name=TitleUI/PlayButton ' 60
press '^report: button page=TitleUI name=TitleUI/PlayButton '

# The calendar's first day.
wait_for '^report: week day=0 ' 30
item=$(field '^report: week day=' item) count=$(field '^report: week day=' count)
wait_for '^report: button page=WeekReward name=WeekReward/ClaimButton ' 10
before=$(coins) had=$(booster "$item")
spins=$(grep -cE '^report: button page=LevelList name=LevelList/DailySpinButton ' "$log" || true)
press '^report: button page=WeekReward name=WeekReward/ClaimButton '
wait_for '^report: page LevelList' 20 2
expect_gain "$before" "$had" "$item" "$count"
echo "e2e bonus: calendar day 1 gave $count $item"

# The wheel: it speeds up, offers its stop button, and stops on its prize.
wait_for '^report: button page=LevelList name=LevelList/DailySpinButton ' 20 $((spins + 1))
press '^report: button page=LevelList name=LevelList/DailySpinButton '
wait_for '^report: page DailySpin' 10
wait_for '^report: wheel stop=1' 20
wait_for '^report: button page=DailySpin name=DailySpin/StopButton ' 5
press '^report: button page=DailySpin name=DailySpin/StopButton '
wait_for '^report: wheel stop=0' 10
wait_for '^report: reward item=.* type=Daily' 40
item=$(field '^report: reward item=' item) count=$(field '^report: reward item=' count)
wait_for '^report: button page=Reward name=Reward/ClaimButton ' 10
before=$(coins) had=$(booster "$item")
# The map reports its buttons again once it has settled: wait for that report, not an older one.
gifts=$(grep -cE '^report: button page=LevelList name=LevelList/HourlyBonusButton ' "$log" || true)
press '^report: button page=Reward name=Reward/ClaimButton '
wait_for '^report: page LevelList' 20 3
expect_gain "$before" "$had" "$item" "$count"
echo "e2e bonus: the wheel gave $count $item"

# The hourly gift: its box, then the reward page.
wait_for '^report: button page=LevelList name=LevelList/HourlyBonusButton ' 20 $((gifts + 1))
press '^report: button page=LevelList name=LevelList/HourlyBonusButton '
wait_for '^report: button page=RewardBox name=RewardBox/OpenButton ' 10
press '^report: button page=RewardBox name=RewardBox/OpenButton '
wait_for '^report: reward item=.* type=Free' 10
item=$(field '^report: reward item=' item) count=$(field '^report: reward item=' count)
wait_for '^report: button page=Reward name=Reward/ClaimButton ' 10 2
before=$(coins) had=$(booster "$item")
press '^report: button page=Reward name=Reward/ClaimButton ' 2
wait_for '^report: page LevelList' 20 4
expect_gain "$before" "$had" "$item" "$count"
echo "e2e bonus: the hourly gift gave $count $item"

# The event log is written in the background: give it a moment to catch up.
gets() { grep -c '"event":"c_item_get"' "$work/data/events.jsonl" 2>/dev/null || true; }
for _ in $(seq 1 40); do [ "$(gets)" -ge 2 ] && break; sleep 0.25; done
[ "$(gets)" -eq 2 ] || fail "the event log does not hold the two claims of the reward page"
echo "e2e bonus: ok"
