#!/usr/bin/env bash
# The end-to-end window test: a known level in a real window under Xvfb; xdotool drags one chip
# onto its neighbour, and the game's own log must show the swap kept, one move spent and the
# match resolved. Usage: .ci/window-swap.sh WORKDIR (the game must be built).
set -euo pipefail
work=${1:?work directory}
cd "$(dirname "$0")/.."

# A display of our own, so nothing else receives the synthetic input.
display=""
for n in $(seq 90 120); do
  if [ ! -e "/tmp/.X11-unix/X$n" ] && [ ! -e "/tmp/.X$n-lock" ]; then display=":$n"; break; fi
done
[ -n "$display" ] || { echo "window test: no free display"; exit 1; }
Xvfb "$display" -screen 0 1024x900x24 -nolisten tcp >/dev/null 2>&1 &
xvfb=$!
game=""
cleanup() {
  [ -n "$game" ] && kill "$game" 2>/dev/null || true
  kill "$xvfb" 2>/dev/null || true
}
trap cleanup EXIT
sleep 1
export DISPLAY=$display

# In the level (x right, y up) the blue chip at (1, 0) dragged up onto (1, 1) completes the
# bottom row; at the default 450x760 window cell (1, 0) is drawn at (180, 507), 45 px a cell.
GUMMORA_DATA_DIR="$work/data-swap" dotnet run --project src/Gummora.Desktop --no-build -- \
  --level .ci/swap-level.json --seed 3 --verbose --frames 480 --screenshot "$work/swap.png" >"$work/swap.log" 2>&1 &
game=$!
window=""
for _ in $(seq 1 80); do
  window=$(xdotool search --name '^Gummora$' 2>/dev/null | head -1 || true)
  [ -n "$window" ] && break
  sleep 0.25
done
[ -n "$window" ] || { echo "window test: the window did not open"; cat "$work/swap.log"; exit 1; }
sleep 2.5 # the board page is shown and the chips rest

xdotool mousemove --window "$window" 180 507
sleep 0.12
xdotool mousedown 1
for y in 500 492 484 476 468 462; do
  sleep 0.04
  xdotool mousemove --window "$window" 180 "$y"
done
sleep 0.12
xdotool mouseup 1

wait "$game"
game=""
grep -q "info: swap kept: (1, 0) with (1, 1), moves left 19" "$work/swap.log" \
  || { echo "window test: no kept swap with one move spent"; cat "$work/swap.log"; exit 1; }
grep -q "info: match: 3 chips of colour 3 through" "$work/swap.log" \
  || { echo "window test: the match did not resolve"; cat "$work/swap.log"; exit 1; }
python3 .ci/check_png.py "$work/swap.png"
echo "window swap test: ok"
