#!/usr/bin/env bash
# Plays every map with every bot headless and writes the results into README.md's "Balance" section.
#   scripts/balance.sh            the table for the README (starter, greedy, every mono:REF shooter)
#   scripts/balance.sh --print    only print the results, leave the README alone
# Seeds are fixed, so a rerun on the same content gives the same table.
set -euo pipefail
cd "$(dirname "$0")/.."

seed=1
waves=45
jobs=$(nproc 2>/dev/null || echo 4)
dotnet build src/PotatoFront.Desktop -c Release -v quiet -nologo >/dev/null
game=src/PotatoFront.Desktop/bin/Release/net10.0/PotatoFront.Desktop.dll

maps=$(sed -n 's/.*"scene": *"\([^"]*\)".*/\1/p' content/maps/*.json | sort)
# Every shooting countryball, for the one-kind-only runs.
shooters=$(python3 - <<'PY'
import json
for c in json.load(open("content/countryballs.json"))["countryballs"]:
    if c["kind"] == "shooter":
        print(c["refer"])
PY
)

results=$(mktemp)
trap 'cp "$results" /tmp/balance-last.txt; rm -f "$results"' EXIT
for map in $maps; do
  for bot in starter greedy $(for s in $shooters; do echo "mono:$s"; done); do
    echo "$map $bot"
  done
done | xargs -P "$jobs" -n 2 sh -c '
  out=$(dotnet "$0" --headless --scene "$1" --bot "$2" --waves '"$waves"' --seed '"$seed"' | sed -n "s/^result: *//p")
  echo "$1 $2 $out"' "$game" >"$results"

table=$(python3 - "$results" "$waves" <<'PY'
import sys
rows = {}
for line in open(sys.argv[1]):
    parts = line.split()
    if len(parts) < 6:
        continue
    scene, bot, outcome, wave = parts[0], parts[1], parts[2], int(parts[5])
    rows.setdefault(scene, {})[bot] = (outcome == "won", wave)
print("| map | starter | greedy | best single kind (mono) | single kinds that win |")
print("|---|---|---|---|---|")
def cell(r):
    return f"won {r[1]}" if r[0] else f"lost at {r[1]}"
for scene in sorted(rows):
    r = rows[scene]
    monos = {b: v for b, v in r.items() if b.startswith("mono:")}
    best = max(sorted(monos), key=lambda b: (monos[b][0], monos[b][1]))
    winners = [b[5:] for b, v in monos.items() if v[0]]
    print(f"| {scene} | {cell(r['starter'])} | {cell(r['greedy'])} | {best[5:]}: {cell(monos[best])} | {', '.join(sorted(winners)) or 'none'} |")
PY
)

echo "$table"
if [ "${1:-}" = "--print" ]; then
  exit 0
fi
python3 - "$table" <<'PY'
import re, sys
readme = open("README.md").read()
body = ("Each cell is the wave a bot reached on a map (a match is won at wave 45), from\n"
        "`scripts/balance.sh`, seed 1, headless at fixed 1/60 s steps. `starter` places only Poland wherever\n"
        "it can afford one; `greedy` buys the best-value affordable countryball for the free tile nearest the\n"
        "path, keeps a farm and an oil pump going and upgrades when oil allows; `mono:REF` plays one shooting\n"
        "countryball only, upgraded the same way. Rerun the script after changing `content/` to refresh it.\n\n"
        + sys.argv[1] + "\n")
readme = re.sub(r"(## Balance\n\n).*?(\n## )", lambda m: m.group(1) + body + m.group(2), readme, flags=re.S)
open("README.md", "w").write(readme)
PY
echo "README.md updated"
