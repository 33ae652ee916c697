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
    wrap=(xvfb-run -a -s "-screen 0 1920x1080x24 -noreset")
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
shoot end-screen Map1 1500 showcase-end       # a strong wave breaks through: the defeat screen and its summary
shoot match-preview Map1 300 showcase-preview  # the defence stands before wave 27: its rockets previewed
shoot match-airstrike Map1 380 showcase-airstrike  # an airstrike sweeps the path
shoot main-menu "Main Menu" 120
shoot settings "Settings Menu" 60
shoot encyclopedia Encyclopedia 60
shoot rockets "Rocket Info" 60
shoot map-selection "Level Selector" 120
shoot level-road "Level Road" 120

# The cosmetics pictures start from a player who owns a few skins and a theme colour and has earned a few
# achievements, kept in a data folder of their own so the pictures above show the plain game.
dressed="$(mktemp -d)"
trap 'rm -rf "$data" "$dressed"' EXIT
python3 - "$dressed" <<'PY'
import json, sys
folder = sys.argv[1]
worn = ["poland", "czechia", "spain", "germany", "turkey", "russia", "uk", "france", "norway"]
prefs = {"skin_count": {"int": len(worn)}, "brazil": {"int": 0}, "GoldPattern Colours": {"int": 0},
         "PatternColor": {"string": "F2C14E"}, "CameraColor": {"string": "14213D"}}
for i, refer in enumerate(worn):
    prefs["skinEquips_%d" % i] = {"string": refer}
    prefs[refer] = {"int": 0}
json.dump(prefs, open(folder + "/prefs.json", "w"))
done = ["RECRUIT", "TRADER", "HELLO_WORLD", "MAN_OF_STYLE", "VAMOS"]
ids = json.load(open("content/config.json"))["achievements"]
json.dump({i: "2026-12-%02dT18:00:00+00:00" % (10 + n) for n, i in enumerate(v for v in ids.values() if v.split(".")[-1] in done)},
          open(folder + "/achievements.json", "w"))
PY
shootd() { data="$dressed" shoot "$@"; }
shootd shop "Shop Menu" 90
shootd achievement-banner Map1 150 showcase-roster   # oil passes 100: the unlock banner slides in
shootd match-skins Map1 560 showcase-roster          # the same defence wearing its skins
shootd achievements "Achievements Menu" 90

# The story pictures each start from a story progress of their own, written as the preference file, by a
# player past the first-match hints (story mode opens at level 10).
story="$(mktemp -d)"
newer="$(mktemp -d)"
trap 'rm -rf "$data" "$dressed" "$story" "$newer"' EXIT
progress() { printf '{ "FirstMatchHints": {"int": 99}, %s }\n' "$1" > "$story/prefs.json"; }
story_shoot() {
    echo "screenshots: $1"
    POTATOFRONT_TEST_MODE="${4:-}" "${wrap[@]}" dotnet run --no-build --project src/PotatoFront.Desktop -- \
        --data-dir "$story" --scene "$2" --frames "$3" --screenshot "$out/$1.png" >/dev/null
}
progress '"SMmap1complete": {"int": 1}, "SMmap2complete": {"int": 1}, "SMmap3stage": {"int": 2},
    "SMmap1_MaxKills": {"int": 61}, "SMmap3_MaxKills": {"int": 214}, "SMmap3_TimePlayed": {"float": 1384}'
story_shoot story-menu "StoryMode Menu" 90                 # chapter 1 with two levels done and the third selected
progress '"SMunlockedczechia": {"int": 1}'
story_shoot story-dialogue SMmap2 150                      # the opening lines of a level, typed out
progress '"SMmap3stage": {"int": 2}, "SMunlockedczechia": {"int": 1}, "SMunlockedspain": {"int": 1}'
story_shoot story-match SMmap3 700 story-match             # a kills stage under way with its goal on screen
progress '"SMmap1stage": {"int": 3}'
story_shoot story-victory SMmap1 400 story-victory         # the last stage won: the level complete and its reward

# The version notice: remote settings that name a newer version than the game's, in a folder of their own.
echo '{"latestVersion":"1.4"}' > "$newer/remote-settings.json"
data="$newer" shoot update-notice "Main Menu" 120

# Each translated language from a data folder of its own, where the language is already chosen.
for lang in bn ge ru; do
    folder="$(mktemp -d)"
    printf '{"Language": {"string": "%s"}, "FirstTime": {"string": "done"}, "RateNever": {"int": 1}}' "$lang" > "$folder/prefs.json"
    data="$folder" shoot "main-menu-$lang" "Main Menu" 120
    data="$folder" shoot "match-$lang" Map1 560 showcase-roster
    if [ "$lang" = ge ]; then data="$folder" shoot "settings-$lang" "Settings Menu" 60; fi
    if [ "$lang" = bn ]; then
        printf '{"Language": {"string": "bn"}, "FirstTime": {"string": "done"}, "SMunlockedczechia": {"int": 1}}' > "$folder/prefs.json"
        data="$folder" shoot "story-dialogue-$lang" SMmap2 150
    fi
    rm -rf "$folder"
done
echo "screenshots: written to $out"
