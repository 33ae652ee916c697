#!/usr/bin/env bash
# Regenerates the README's screenshots by running the game itself, so they always show the game as it is.
# Without a display the game runs under xvfb-run. Usage: scripts/screenshots.sh [output folder]
set -euo pipefail
cd "$(dirname "$0")/.."
out="${1:-docs/screenshots}"
mkdir -p "$out"

# One throwaway data folder for the whole run: the match pictures leave a seasoned player's save
# (level 30, the XP of their kills) that the menu pictures then show.
data="$(mktemp -d)"
trap 'rm -rf "$data"' EXIT

wrap=()
if [ -z "${DISPLAY:-}" ]; then
    command -v xvfb-run >/dev/null || { echo "screenshots: no display and no xvfb-run" >&2; exit 1; }
    wrap=(xvfb-run -a -s "-screen 0 1920x1080x24")
fi

dotnet build src/PotatoFront.Desktop -nologo -v quiet

# shoot NAME SCENE FRAMES [TEST-MODE]: the frame after FRAMES frames of SCENE, started in a developer test mode.
shoot() {
    echo "screenshots: $1"
    POTATOFRONT_TEST_MODE="${4:-}" "${wrap[@]}" dotnet run --no-build --project src/PotatoFront.Desktop -- \
        --data-dir "$data" --scene "$2" --frames "$3" --screenshot "$out/$1.png" >/dev/null
}

shoot match-roster Map1 560 showcase-roster   # a defence standing, waves under way, the roster open
shoot match-upgrade Map1 560 showcase         # the same with one shooter selected: its upgrades and controls
shoot end-screen Map1 1500 showcase-end       # a strong wave breaks through: the defeat screen
shoot main-menu "Main Menu" 120
shoot settings "Settings Menu" 60
shoot encyclopedia Encyclopedia 60
shoot rockets "Rocket Info" 60
shoot map-selection "Level Selector" 120
shoot level-road "Level Road" 120
echo "screenshots: written to $out"
