#!/usr/bin/env bash
# Start to the first presented frame: the game's main menu against a bare Raylib-cs window program
# (bench/PotatoFront.BareWindow), both published as the release is (self-contained, ReadyToRun), both
# showing one frame (--frames 1) and exiting, in turn on one virtual screen; whole-process wall time.
#
#   bench/startup.sh [RUNS]          RUNS pairs after one warm-up of each (default 11)
#
# The game's warm-up start paints the first screen and keeps it in its data folder's cache, as a player's
# first start does; the counted starts are later ones. FIRST=1 clears the cache before every game start,
# to time a first start instead.
set -euo pipefail
cd "$(dirname "$0")/.."
runs=${1:-11}
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT

publish() { # publish PROJECT DEST
    dotnet publish "$1" -c Release -r linux-x64 --self-contained -nologo -v quiet \
        -p:PublishReadyToRun=true -p:DebugType=none -o "$2" >/dev/null
}
publish src/PotatoFront.Desktop/PotatoFront.Desktop.csproj "$work/game"
publish bench/PotatoFront.BareWindow/PotatoFront.BareWindow.csproj "$work/bare"

cat > "$work/pairs.sh" <<EOF
set -euo pipefail
game() {
    if [ "\${FIRST:-0}" = 1 ]; then rm -rf "$work/data/Cache"; fi
    "$work/game/PotatoFront.Desktop" --data-dir "$work/data" --frames 1 >/dev/null 2>&1
}
bare() { "$work/bare/PotatoFront.BareWindow" --frames 1 >/dev/null 2>&1; }
timed() { # timed FILE COMMAND: the command's wall time in seconds, appended to FILE
    local start=\$(date +%s%N)
    "\${@:2}"
    echo "\$(( (\$(date +%s%N) - start) / 1000 ))e-6" >> "\$1"
}
game; bare
for _ in \$(seq $runs); do timed "$work/game.txt" game; timed "$work/bare.txt" bare; done
EOF
xvfb-run -a -s "-screen 0 1280x720x24 -noreset" bash "$work/pairs.sh"

python3 - "$work/game.txt" "$work/bare.txt" <<'EOF'
import statistics, sys
game, bare = ([float(line) for line in open(path) if line.strip()] for path in sys.argv[1:])
def row(name, xs):
    print(f"{name:>12}  median {statistics.median(xs):.3f}  min {min(xs):.3f}  max {max(xs):.3f}")
row("game s", game)
row("bare s", bare)
ratios = [g / b for g, b in zip(game, bare)]
row("game/bare", ratios)
EOF
