#!/usr/bin/env bash
# End-to-end runs of the real window: known levels under Xvfb, one chip dragged onto its
# neighbour with synthetic mouse input, and a check of what the game reports at the end: the
# match resolved (score above 0), exactly one move was spent, and on the duel level the
# opponent answered with a swap of its own.
set -euo pipefail
cd "$(dirname "$0")/.."

source .ci/e2e-window.sh

# drag LEVEL SWAPS: plays LEVEL with one drag of the chip at (2, 0) onto (3, 0), then checks that
# one move was spent, the match scored, and SWAPS swaps were made in all (the player's, and in a
# duel the opponent's answer).
drag() {
  local level=$1 want_swaps=$2 name
  name=$(basename "$level" .json)
  rm -rf "$work/data"
  GUMMORA_DATA_DIR="$work/data" "${game_run[@]}" \
    --level "$level" --seed 1 --report --frames 1200 --screenshot "$work/$name.png" >"$work/out.log" 2>&1 &
  game=$!

  for _ in $(seq 1 120); do
    grep -q '^report: board ' "$work/out.log" && break
    sleep 0.25
  done
  board=$(grep -m1 '^report: board ' "$work/out.log") || { cat "$work/out.log"; echo "e2e: the board never showed"; exit 1; }
  x0=$(sed -E 's/.*x0=([0-9.-]+).*/\1/' <<<"$board")
  y0=$(sed -E 's/.*y0=([0-9.-]+).*/\1/' <<<"$board")
  pitch=$(sed -E 's/.*pitch=([0-9.-]+).*/\1/' <<<"$board")
  wid=$(xdotool search --sync --name '^Gummora$' | head -1)

  # Drag the orange chip of cell (2, 0) onto the red one at (3, 0): red red red orange.
  fx=$(awk -v a="$x0" -v p="$pitch" 'BEGIN { printf "%d", a + 2 * p }')
  tx=$(awk -v a="$x0" -v p="$pitch" 'BEGIN { printf "%d", a + 3 * p }')
  y=$(awk -v a="$y0" 'BEGIN { printf "%d", a }')
  xdotool mousemove --window "$wid" "$fx" "$y" mousedown 1
  sleep 0.12
  xdotool mousemove --window "$wid" $(( (fx + tx) / 2 )) "$y"
  sleep 0.12
  xdotool mousemove --window "$wid" "$tx" "$y"
  sleep 0.12
  xdotool mouseup 1

  wait "$game"
  game=""
  end=$(grep -m1 '^report: end ' "$work/out.log") || { cat "$work/out.log"; echo "e2e: no end report"; exit 1; }
  echo "$end"
  moves=$(sed -E 's/.*moves=([0-9-]+).*/\1/' <<<"$end")
  score=$(sed -E 's/.*score=([0-9-]+).*/\1/' <<<"$end")
  [ "$moves" -eq 19 ] || { echo "e2e: expected one move spent (19 left), got $moves"; exit 1; }
  [ "$score" -gt 0 ] || { echo "e2e: the match did not resolve (score $score)"; exit 1; }
  swaps=$(sed -E 's/.*swaps=([0-9-]+).*/\1/' <<<"$end")
  [ "$swaps" -eq "$want_swaps" ] || { echo "e2e: expected $want_swaps swaps on $name, got $swaps"; exit 1; }
  python3 .ci/check_png.py "$work/$name.png"
  echo "e2e $name: ok"
}

drag .ci/e2e/swap-level.json 1
# A duel: the opponent answers the player's move with a swap of its own, which costs no move.
drag .ci/e2e/duel-level.json 2
