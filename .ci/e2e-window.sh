# Sourced by the end-to-end runs: installs what they lack, starts a virtual screen for them, builds
# the game (or takes the published one), and on exit stops the game ($game, once set) and the
# screen and removes $work.
command -v Xvfb >/dev/null 2>&1 && command -v xdotool >/dev/null 2>&1 || {
  apt-get update -qq
  DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends xvfb xdotool >/dev/null
}

work=$(mktemp -d)
display=":$((90 + RANDOM % 400))"
Xvfb "$display" -screen 0 1024x900x24 -nolisten tcp >"$work/xvfb.log" 2>&1 &
xvfb=$!
game=""
cleanup() {
  [ -n "$game" ] && kill "$game" 2>/dev/null || true
  kill "$xvfb" 2>/dev/null || true
  rm -rf "$work"
}
trap cleanup EXIT
export DISPLAY="$display"
sleep 1

# GUMMORA_GAME=PROGRAM runs that program (the published native game) in place of the managed build.
if [ -n "${GUMMORA_GAME:-}" ]; then
  game_run=("$GUMMORA_GAME")
else
  dotnet build src/Gummora.Desktop -v quiet -nologo >/dev/null
  game_run=(dotnet run --project src/Gummora.Desktop --no-build --)
fi
