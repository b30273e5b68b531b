#!/usr/bin/env bash
# End-to-end run of the real window against a started backend server: the server (127.0.0.1, a
# free port, a scratch data directory, throwaway keys) gets a newer version, a newer episode 1
# (level 1 with 33 moves) and a cross-promotion list with a picture, published with the Tools. The
# game then shows the "Update" popup over the title, loads the downloaded episode and the bot
# plays its level 1, the map's card draws the server's picture, and the run's events are in
# events.jsonl. It waits on what the game reports (--report) and clicks where the report says.
set -euo pipefail
cd "$(dirname "$0")/.."

source .ci/e2e-window.sh
e2e_name=online
source .ci/e2e-report.sh

server=""
stop_server() {
  [ -n "$server" ] && kill "$server" 2>/dev/null && wait "$server" 2>/dev/null || true
  cleanup
}
trap stop_server EXIT

dotnet build src/Gummora.Server -v quiet -nologo >/dev/null
dotnet build src/Gummora.Tools -v quiet -nologo >/dev/null
key() { head -c 400 /dev/urandom | LC_ALL=C tr -dc 'A-Za-z0-9' | head -c 40; }
export GUMMORA_API_KEY GUMMORA_ADMIN_KEY
GUMMORA_API_KEY=$(key)
GUMMORA_ADMIN_KEY=$(key)

mkdir -p "$work/server" "$work/publish/src" "$work/publish/ep"
dotnet run --project src/Gummora.Server --no-build -- --data-dir "$work/server" --urls http://127.0.0.1:0/ \
  >"$work/server.log" 2>&1 &
server=$!
for _ in $(seq 1 300); do
  grep -q '^serving at ' "$work/server.log" && break
  kill -0 "$server" 2>/dev/null || { cat "$work/server.log"; fail "the server did not start"; }
  sleep 0.1
done
base=$(sed -nE 's/^serving at (http[^ ]+) .*/\1/p' "$work/server.log" | head -1)
[ -n "$base" ] || fail "the server gave no address"

tools() { dotnet run --project src/Gummora.Tools --no-build -- "$@" >>"$work/tools.log" 2>&1 || { cat "$work/tools.log"; fail "tools $1 $2 failed"; }; }

# Episode 1 at version 2, its level 1 with 33 moves, built and packed from the shipped source.
sed -E -e 's/^version 1$/version 2/' -e '0,/^moves [0-9]+$/s//moves 33/' content/ep-src/ep_0001.txt >"$work/publish/src/ep_0001.txt"
grep -q '^moves 33$' "$work/publish/src/ep_0001.txt" || fail "the episode source has no moves line for level 1"
tools episodes build "$work/publish/src" "$work/publish/ep"
tools episodes pack "$work/publish/ep" "$work/publish"
tools backend publish-episode --server "$base" --file "$work/publish/ep_0001_v02.ep"

# A cross-promotion list with a picture of the card's shape.
python3 - "$work/publish/farm.png" <<'END'
import struct, sys, zlib
w, h = 476, 238
rows = b"".join(b"\0" + b"".join(
    bytes((250, 190, 60) if (x // 34 + y // 34) % 2 else (90, 170, 80)) if 20 < y < h - 20 else bytes((200, 60, 120))
    for x in range(w)) for y in range(h))
def chunk(kind, data):
    return struct.pack(">I", len(data)) + kind + data + struct.pack(">I", zlib.crc32(kind + data) & 0xFFFFFFFF)
png = b"\x89PNG\r\n\x1a\n" + chunk(b"IHDR", struct.pack(">IIBBBBB", w, h, 8, 2, 0, 0, 0)) + chunk(b"IDAT", zlib.compress(rows, 9)) + chunk(b"IEND", b"")
open(sys.argv[1], "wb").write(png)
END
echo '{"OneLink": [{"title": "Sweet Farm", "img": "farm.png", "id": "https://example.org/sweet-farm"}]}' >"$work/publish/crossads.json"
tools backend publish-crossads --server "$base" --list "$work/publish/crossads.json"

export GUMMORA_GATEWAY_URL="${base}prod/" GUMMORA_CONTENT_SERVER="$base"

# Pictures of the map's card (before the newer version is out) and of the update popup over the title, each from a fresh player.
shot() {
  local name=$1
  shift
  "${game_run[@]}" --data-dir "$work/shot-$name" --seed 1 --size 450x760 \
    --screenshot "$work/$name.png" "$@" >/dev/null 2>"$work/shot-$name.err" || { cat "$work/shot-$name.err"; fail "the $name picture failed"; }
  python3 .ci/check_png.py "$work/$name.png"
  [ -n "${E2E_SHOTS:-}" ] && cp "$work/$name.png" "$E2E_SHOTS/online-$name.png"
  return 0
}
shot card --frames 600 --page LevelList

# A newer version than any build, with its tuning.
echo '{"ct_count_interstitial": 3}' >"$work/publish/config.json"
tools backend publish-version --server "$base" --version 99.0.0 --config "$work/publish/config.json"
shot update --frames 240

launch --autoplay --size 450x760

# The update popup over the title; "later" goes back to the title.
wait_for '^report: page Update' 60
wait_for '^report: button page=Update name=[A-Za-z]+/LaterButton ' 10
press '^report: button page=Update name=[A-Za-z]+/LaterButton '
wait_for '^report: button page=TitleUI name=TitleUI/PlayButton ' 30
press '^report: button page=TitleUI name=TitleUI/PlayButton '

# The stage loads with the downloaded episode: level 1 has the published 33 moves.
wait_for '^report: episodes stage=0 first=1 ' 60
grep -qE '^report: episodes stage=0 first=1 moves=33$' "$log" || fail "the stage did not load the published episode"
cmp -s "$work/data/ep_0001.txt" "$work/publish/ep_0001_v02.ep" || fail "the downloaded episode is not the published one"
close_calendar

# The map's card draws the server's picture.
wait_for '^report: crossad picture title=Sweet Farm size=476x238' 30
wait_for '^report: crossad card ' 30

# The bot plays the downloaded level 1.
wait_for '^report: map level=1 ' 30
open_level 1
wait_for '^report: button page=LevelSelectedPopup name=LevelSelectedPopup/PlayButton ' 20
close_outer_tutorial
press '^report: button page=LevelSelectedPopup name=LevelSelectedPopup/PlayButton '
wait_for '^report: page (YouWin|YouLose)' 150

# This run's events are in the event log (written out as they come, so wait a little for the last).
today=$(date -u +%y%m%d)
for _ in $(seq 1 50); do grep -q '"c_item_use"\|"log_date":"'"$today"'"' "$work/data/events.jsonl" 2>/dev/null && break; sleep 0.1; done
grep -q "\"log_date\":\"$today\"" "$work/data/events.jsonl" || fail "events.jsonl holds none of this run's events"
grep -qF "$GUMMORA_API_KEY" "$work/data/events.jsonl" "$log" && fail "the API key was written out"
# ... and reached the server as tracking items.
tracked=$(python3 -c 'import sqlite3, sys; print(sqlite3.connect(sys.argv[1]).execute("SELECT count(*) FROM records WHERE table_name = ?", ("UserTracking",)).fetchone()[0])' "$work/server/gummora.db")
[ "$tracked" -ge 1 ] || fail "no tracking item reached the server"
echo "e2e online: update popup shown, episode 1 v2 downloaded and played, the card drew the server's picture; $(wc -l <"$work/data/events.jsonl") events logged, $tracked tracked on the server"
