#!/usr/bin/env bash
# The README's pictures of the Cloud Account Menu, taken the way a player gets there: a few accounts are put on
# the leaderboard through the server's HTTP interface (on the very SQLite file the game's built-in backend uses),
# then the game runs in a window and xdotool types and clicks like a player: register, choose a display name,
# open the top of the leaderboard. Needs xdotool and curl; without a display it runs under Xvfb.
# Usage: scripts/cloud-screenshots.sh [output folder]
set -euo pipefail
cd "$(dirname "$0")/.."
out="$(realpath -m "${1:-docs/screenshots}")"
mkdir -p "$out"
if [ -z "${DISPLAY:-}" ] && [ -z "${CLOUD_SHOTS_IN_XVFB:-}" ]; then
    export CLOUD_SHOTS_IN_XVFB=1
    exec xvfb-run -a -s "-screen 0 1920x1080x24 -noreset" "$0" "$out"
fi
for tool in xdotool curl; do command -v "$tool" >/dev/null || { echo "cloud-screenshots: $tool is missing" >&2; exit 1; }; done

data="$(mktemp -d)"
server_pid=""
cleanup() { [ -n "$server_pid" ] && kill "$server_pid" 2>/dev/null; rm -rf "$data"; }
trap cleanup EXIT

dotnet build src/PotatoFront.Server -nologo -v quiet
dotnet build src/PotatoFront.Desktop -nologo -v quiet

# --- other players, posted through the server -------------------------------------------------------
port=$((20000 + RANDOM % 20000))
dotnet run --no-build --project src/PotatoFront.Server -- --data-dir "$data/Backend" --urls "http://127.0.0.1:$port" >"$data/server.log" 2>&1 &
server_pid=$!
for _ in $(seq 60); do curl -sf "http://127.0.0.1:$port/health" >/dev/null && break; sleep 0.5; done
post() { # post NAME LEVEL
    local token
    local login="{\"email\":\"$1@example.org\",\"password\":\"potato-$1\"}"
    # Registering answers the same whether or not the address was free; the session comes from logging in.
    curl -sf -H 'content-type: application/json' -d "$login" "http://127.0.0.1:$port/v1/register" >/dev/null
    token=$(curl -sf -H 'content-type: application/json' -d "$login" \
        "http://127.0.0.1:$port/v1/login" | sed -E 's/.*"sessionToken":"([^"]+)".*/\1/')
    curl -sf -H 'content-type: application/json' -H "authorization: Bearer $token" -d "{\"displayName\":\"$1\"}" \
        "http://127.0.0.1:$port/v1/display-name" >/dev/null
    curl -sf -H 'content-type: application/json' -H "authorization: Bearer $token" \
        -d "{\"statistics\":[{\"name\":\"Level\",\"value\":$2},{\"name\":\"Aspect Ratio\",\"value\":178}]}" \
        "http://127.0.0.1:$port/v1/statistics" >/dev/null
}
post Kowalski 31; post Marianne 27; post Bismarck 24; post Garibaldi 19; post Tamerlan 15
post Pierogi 9; post Sakura 6
kill "$server_pid"; wait "$server_pid" 2>/dev/null || true; server_pid=""

# --- the player, in the game's window ---------------------------------------------------------------
# play FRAMES PICTURE SCRIPT: runs the game for FRAMES frames, plays SCRIPT against its window, keeps the last frame.
play() {
    local frames=$1 picture=$2 script=$3
    dotnet run --no-build --project src/PotatoFront.Desktop -- --data-dir "$data" --scene "Cloud Account Menu" \
        --frames "$frames" --screenshot "$out/$picture" >"$data/game.log" 2>&1 &
    local game=$!
    local win
    win=$(xdotool search --sync --name "Potato Front" | head -1)
    sleep 3
    eval "$(xdotool getwindowgeometry --shell "$win")"
    # at X Y: a click at a point of the 1920 x 1080 layout.
    # Raylib reads the button once a frame, so the press is held for a few frames.
    at() { xdotool mousemove --window "$win" $(( $1 * WIDTH / 1920 )) $(( $2 * HEIGHT / 1080 )) mousedown 1 sleep 0.1 mouseup 1; sleep 0.4; }
    write() { xdotool type --delay 40 "$1"; sleep 0.3; }
    $script
    wait "$game"
}

typed_in() {
    at 960 450; write "ada@example.org"
    at 960 570; write "potato-ada-1"
}
registered() {
    typed_in
    at 1138 685; sleep 2            # Register: the cloud page, and half a second later the name prompt
    at 960 530; write "Ada Lovespud"
    at 810 660; sleep 1             # Set Name
    at 1210 890; sleep 1            # Top Players
    at 300 775; sleep 6             # Save to Cloud, then the preview's next poll shows both sides
    xdotool mousemove --window "$win" 4 4
}

play 420 cloud-account.png typed_in
rm -rf "$data/Backend/outbox"
play 1300 cloud-page.png registered
echo "cloud-screenshots: written to $out"
