#!/usr/bin/env bash
# Idle CPU share of the game's title screen beside a bare Raylib window that only clears the
# screen, both in one Xvfb display at the same time. Under Xvfb the drawing runs on the CPU, so
# only the comparison means something.
set -euo pipefail
cd "$(dirname "$0")/.."
seconds=${1:-10}
dotnet build src/Gummora.Desktop -c Release -v quiet -nologo >/dev/null
dotnet build bench/BareWindow.cs -c Release -v quiet -nologo >/dev/null
bare_dll=$(dotnet build bench/BareWindow.cs -c Release -getProperty:TargetPath 2>/dev/null | tail -n 1)
display=:77
Xvfb $display -screen 0 1280x900x24 >/dev/null 2>&1 &
xvfb=$!
trap 'kill $xvfb 2>/dev/null || true' EXIT
sleep 1
export DISPLAY=$display
data=$(mktemp -d)
GUMMORA_DATA_DIR=$data dotnet src/Gummora.Desktop/bin/Release/net10.0/Gummora.Desktop.dll &
game=$!
dotnet "$bare_dll" &
bare=$!
sleep 1 # let both finish starting up
ticks() { awk '{print $14 + $15}' "/proc/$1/stat"; }
hz=$(getconf CLK_TCK)
share() { awk -v t="$1" -v hz="$hz" -v s="$2" 'BEGIN { printf "%.1f %% of a core", 100*t/hz/s }'; }
# The first seconds run at the full frame rate; after five seconds without input the game eases off.
g0=$(ticks $game); b0=$(ticks $bare)
sleep 3.5
g1=$(ticks $game); b1=$(ticks $bare)
sleep 2
g2=$(ticks $game); b2=$(ticks $bare)
sleep "$seconds"
g3=$(ticks $game); b3=$(ticks $bare)
kill $game $bare 2>/dev/null || true
wait $game $bare 2>/dev/null || true
echo "game, full rate (3.5 s):  $(share $((g1 - g0)) 3.5)"
echo "game, idle ($seconds s):       $(share $((g3 - g2)) "$seconds")"
echo "bare window ($seconds s):      $(share $((b3 - b2)) "$seconds")"
