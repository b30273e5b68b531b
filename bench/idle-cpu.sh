#!/usr/bin/env bash
# The window's costs beside a bare Raylib window that only clears the screen, in an Xvfb display of
# its own. Under Xvfb the drawing runs on the CPU (llvmpipe), so only the comparison means something.
#
#   bash bench/idle-cpu.sh [SECONDS]
#
# 1. CPU share of the title page and of a calm board (the 9x9 example level, after its goal popup;
#    level 1 of the episodes now opens on its tutorial, whose hand never rests) beside the bare
#    window at the same frame rate: at the idle pace (the game eases off to 20 fps after five
#    seconds without input; the bare window runs at 20) and at 60 fps (--fps 60 on both). The
#    windows start together and are measured only once all have started and settled.
# 2. Peak RSS after 600 frames of that level, and the bare window's after 600 frames.
# 3. Time from start to the first frame: a run of one frame, start to exit.
# Each for the managed build (what `dotnet run` starts) and for the published one (`dotnet publish`:
# one native program compiled ahead of time, as players get the game), the latter beside both the
# managed bare window (the yardstick the figures have always used) and the bare window published the
# same way. NATIVE=0 skips the published builds.
# GAME_DLL=path/to/Gummora.Desktop.dll measures another build (for before/after figures);
# GAME_FLAGS="--raster-threads 15" gives every game run more flags (the flag must exist in that build).
set -euo pipefail
cd "$(dirname "$0")/.."
seconds=${1:-10}
# BOARD_LEVEL=N or a level file measures another board.
board_level=${BOARD_LEVEL:-docs/examples/levels/level1.json}
settle=8
native=${NATIVE:-1}
dotnet build src/Gummora.Desktop -c Release -v quiet -nologo >/dev/null
dotnet build bench/BareWindow.cs -c Release -v quiet -nologo >/dev/null
bare_dll=$(dotnet build bench/BareWindow.cs -c Release -getProperty:TargetPath 2>/dev/null | tail -n 1)
game_dll=${GAME_DLL:-src/Gummora.Desktop/bin/Release/net10.0/Gummora.Desktop.dll}
read -r -a game_flags <<<"${GAME_FLAGS:-}"
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT   # until the display is up and the full cleanup takes over
if [ "$native" = 1 ]; then
  dotnet publish src/Gummora.Desktop -c Release -v quiet -nologo -o "$work/game-native" >/dev/null
  dotnet publish bench/BareWindow.cs -c Release -v quiet -nologo -o "$work/bare-native" >/dev/null
fi

display=
for n in $(seq 90 199); do
  if [ ! -e "/tmp/.X$n-lock" ] && [ ! -e "/tmp/.X11-unix/X$n" ]; then display=:$n; break; fi
done
[ -n "$display" ] || { echo "no free X display number in 90..199"; exit 1; }
Xvfb "$display" -screen 0 1400x900x24 -nolisten tcp >/dev/null 2>&1 &
xvfb=$!
pids=()
cleanup() {
  for p in "${pids[@]}"; do kill "$p" 2>/dev/null || true; done
  kill "$xvfb" 2>/dev/null || true
  rm -rf "$work"
}
trap cleanup EXIT
for _ in $(seq 50); do
  xdpyinfo -display "$display" >/dev/null 2>&1 && break
  kill -0 "$xvfb" 2>/dev/null || { echo "Xvfb $display did not start"; exit 1; }
  sleep 0.1
done
xdpyinfo -display "$display" >/dev/null 2>&1 || { echo "Xvfb $display did not come up"; exit 1; }
export DISPLAY=$display
echo "display $display, $(nproc) cores, $seconds s a measurement"

hz=$(getconf CLK_TCK)
ticks() { awk '{print $14 + $15}' "/proc/$1/stat"; }
pct() { awk -v t="$1" -v hz="$hz" -v s="$seconds" 'BEGIN { printf "%.1f", 100 * t / hz / s }'; }
ratio() { awk -v a="$1" -v b="$2" 'BEGIN { printf "%.2f", (b > 0 ? a / b : 0) }'; }

# The programs measured: the managed builds, then (use_native) the published ones.
use_managed() { game=(dotnet "$game_dll" "${game_flags[@]}"); bare=(dotnet "$bare_dll"); }
use_native() { game=("$work/game-native/Gummora.Desktop" "${game_flags[@]}"); bare=("$work/bare-native/BareWindow"); }
use_managed

# game title, game board and bare window side by side; $1: the label, $2: the bare window's fps, rest: extra game flags
side_by_side() {
  local label=$1 fps=$2; shift 2
  rm -rf "$work/title-$fps" "$work/board-$fps"
  "${game[@]}" --seed 7 --data-dir "$work/title-$fps" "$@" >/dev/null 2>&1 &
  local title=$!
  "${game[@]}" --seed 7 --data-dir "$work/board-$fps" --level "$board_level" "$@" >/dev/null 2>&1 &
  local board=$!
  "${bare[@]}" "$fps" >/dev/null 2>&1 &
  local plain=$!
  pids=("$title" "$board" "$plain")
  sleep "$settle"
  local t0 b0 r0 t1 b1 r1
  t0=$(ticks $title); b0=$(ticks $board); r0=$(ticks $plain)
  sleep "$seconds"
  t1=$(ticks $title); b1=$(ticks $board); r1=$(ticks $plain)
  kill "$title" "$board" "$plain" 2>/dev/null || true
  wait "$title" "$board" "$plain" 2>/dev/null || true
  pids=()
  local tp bp rp
  tp=$(pct $((t1 - t0))); bp=$(pct $((b1 - b0))); rp=$(pct $((r1 - r0)))
  printf '%-22s title %5s %%  board %5s %%  bare %5s %% of a core   title/bare %s  board/bare %s\n' \
    "$label" "$tp" "$bp" "$rp" "$(ratio "$tp" "$rp")" "$(ratio "$bp" "$rp")"
}

# Peak RSS (the children's maxrss) and wall time of whole runs.
run_stats() { python3 -c '
import resource, subprocess, sys, time
start = time.monotonic()
subprocess.run(sys.argv[1:], stdout=subprocess.DEVNULL, stderr=subprocess.DEVNULL, check=True)
wall = time.monotonic() - start
print(f"{resource.getrusage(resource.RUSAGE_CHILDREN).ru_maxrss / 1024:.0f} {wall:.2f}")' "$@"; }

# Every figure for the programs in use; sets game_rss and bare_rss.
measure() {
  side_by_side "idle pace (20 fps):" 20
  if "${game[@]}" --help | grep -q -- "--fps"; then
    side_by_side "60 fps:" 60 --fps 60
  else
    echo "60 fps:                (this build has no --fps)"
  fi
  local game_first bare_first
  rm -rf "$work/rss"
  read -r game_rss _ < <(run_stats "${game[@]}" --seed 7 --data-dir "$work/rss" --level "$board_level" --frames 600)
  read -r bare_rss _ < <(run_stats "${bare[@]}" 60 600)
  echo "peak RSS after 600 frames: $board_level $game_rss MiB, bare window $bare_rss MiB (+$((game_rss - bare_rss)) MiB)"
  rm -rf "$work/first"
  read -r _ game_first < <(run_stats "${game[@]}" --seed 7 --data-dir "$work/first" --frames 1)
  read -r _ bare_first < <(run_stats "${bare[@]}" 60 1)
  echo "first frame (start to exit of a one-frame run): game $game_first s, bare window $bare_first s"
}

measure
[ "$native" = 1 ] || exit 0
managed_bare_rss=$bare_rss
echo "published (native) builds:"
use_native
measure
echo "published game beside the managed bare window: $game_rss MiB, $managed_bare_rss MiB (+$((game_rss - managed_bare_rss)) MiB)"
