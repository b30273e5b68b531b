# Sourced by the end-to-end runs that follow the game's report (after .ci/e2e-window.sh): a run
# sets $e2e_name, calls launch with the game's flags, then waits on report lines and clicks where
# the report says each button is.
log="$work/out.log"

fail() {
  echo "e2e $e2e_name: $1"
  grep '^report: ' "$log" | tail -40 || true
  exit 1
}

# launch FLAG...: starts the game with --seed 1 --report and the given flags, and finds its window.
launch() {
  GUMMORA_DATA_DIR="$work/data" "${game_run[@]}" \
    --seed 1 --report "$@" >"$log" 2>&1 &
  game=$!
  wid=$(xdotool search --sync --name '^Gummora$' | head -1)
}

# wait_for PATTERN SECONDS [NTH]: waits until the NTH report line matching PATTERN (default 1) is there.
wait_for() {
  local pattern=$1 seconds=$2 nth=${3:-1}
  for _ in $(seq 1 $((seconds * 10))); do
    [ "$(grep -cE "$pattern" "$log" || true)" -ge "$nth" ] && return 0
    kill -0 "$game" 2>/dev/null || fail "the game ended while waiting for: $pattern"
    sleep 0.1
  done
  fail "timed out waiting for: $pattern"
}

# press PATTERN [NTH]: a real click (down, pause, up) at the x= y= of the NTH report line matching PATTERN.
press() {
  local line x y
  line=$(grep -E "$1" "$log" | sed -n "${2:-1}p")
  x=$(sed -E 's/.* x=([0-9-]+).*/\1/' <<<"$line")
  y=$(sed -E 's/.* y=([0-9-]+).*/\1/' <<<"$line")
  xdotool mousemove --window "$wid" "$x" "$y" mousedown 1
  sleep 0.15
  xdotool mouseup 1
}

# close_calendar: a fresh profile's weekly calendar opens over the map at start; closes it and
# waits until the map reports its levels again.
# coins: the coins the report last gave (its purchase lines carry the balance).
coins() { grep -E '^report: purchase status=' "$log" | tail -1 | sed -E 's/.*coins=([0-9]+).*/\1/'; }

close_calendar() {
  local n
  wait_for '^report: button page=WeekReward name=WeekReward/CloseButton ' 30
  n=$(grep -cE '^report: map level=' "$log" || true)
  press '^report: button page=WeekReward name=WeekReward/CloseButton '
  wait_for '^report: map level=' 30 $((n + 1))
}

# open_level N: clicks level N where the map last reported it until its popup opens. The map takes
# no press while a panel slides (one on its way out, a reward on its way in), so a click that lands
# then is made again, up to three in all.
open_level() {
  local opened
  for _ in 1 2 3; do
    opened=$(grep -c '^report: page LevelSelectedPopup' "$log" || true)
    press "^report: map level=$1 " "$(grep -c "^report: map level=$1 " "$log")"
    for _ in $(seq 1 30); do
      [ "$(grep -c '^report: page LevelSelectedPopup' "$log" || true)" -gt "$opened" ] && return 0
      kill -0 "$game" 2>/dev/null || fail "the game ended while opening level $1"
      sleep 0.1
    done
  done
  fail "level $1's popup did not open after three clicks"
}

# close_outer_tutorial: on a fresh profile the level's popup shows the pre-level bombs' tutorial
# over it the first time; the first press (here on the popup's Play) only closes it.
close_outer_tutorial() {
  wait_for '^report: button page=LevelSelectedPopup name=LevelSelectedPopup/PlayButton ' 20
  grep -qE '^report: tutorial outer ' "$log" || return 0
  press '^report: button page=LevelSelectedPopup name=LevelSelectedPopup/PlayButton '
  wait_for '^report: tutorial end tutorial outer' 10
}

# logged EVENT: the lines of EVENT in the event log, once one is written (events go out as they come).
logged() {
  for _ in $(seq 1 20); do
    grep -q "\"event\":\"$1\"" "$work/data/events.jsonl" 2>/dev/null && break
    sleep 0.25
  done
  grep "\"event\":\"$1\"" "$work/data/events.jsonl" 2>/dev/null || true
}
