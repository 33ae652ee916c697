#!/usr/bin/env bash
# Kills headless bot matches with SIGKILL at random moments, restarting the game on the same data folder after
# each kill, and checks that every save survives: each file still reads, coins and progress never go backwards,
# no file is set aside, the match save of an unfinished match is always there whole (the old one or the new one,
# never neither), and the temporary files of cut-short writes are cleared at the next start. A match killed in
# play writes its progress at every kill, so its progress file must have been written within the writer's
# promise (100 ms) of the moment it was killed: the age of the file's last write at the kill is checked.
#   scripts/kill-trial.sh [KILLS] [LATEST]   default 100 kills, each 0.3 s to LATEST s (default 4.0) after the start;
#                                            needs dotnet, openssl and python3
set -euo pipefail
cd "$(dirname "$0")/.."

kills=${1:-100}
latest=${2:-4.0}
dotnet build src/PotatoFront.Desktop -c Release -v quiet -nologo >/dev/null
game=src/PotatoFront.Desktop/bin/Release/net10.0/PotatoFront.Desktop.dll
data=$(mktemp -d)
trap 'rm -rf "$data"' EXIT
key=$(python3 -c 'import hashlib, json; print(hashlib.md5(json.load(open("content/config.json"))["hash"].encode()).hexdigest())')

fail() {
  echo "FAILED after kill $1: $2" >&2
  echo "the data folder is kept in $data.kept" >&2
  cp -r "$data" "$data.kept"
  exit 1
}

# Prints "coins level xp" as the saves hold them; the game's own start reads them first, so a broken file shows
# in its log too.
read_saves() {
  local coins progress
  coins=$(openssl enc -d -des-ede-ecb -K "$key" -nosalt -a -A -in "$data/Save Data/Coin.qdx") || return 1
  progress=$(openssl enc -d -des-ede-ecb -K "$key" -nosalt -a -A -in "$data/Save Data/Progress.qdx") || return 1
  python3 -c 'import json, sys; c = json.loads(sys.argv[1]); p = json.loads(sys.argv[2]); print(c["coins"], p["level"], p["xp"])' \
    "$coins" "$progress"
}

# Checks the match save: once a match has saved, a kill must leave that save or a newer one, whole; only a match
# that ended (its summary printed) deletes it.
check_match_save() {
  local save="$data/Save Data/Match Map1.qdx" text
  if [[ ! -f "$save" ]]; then
    if [[ $had_match_save == 1 && ! -s "$data/run.out" ]]; then
      fail "$1" "the match save is gone though the match never ended"
    fi
    had_match_save=0
    return 0
  fi
  text=$(openssl enc -d -des-ede-ecb -K "$key" -nosalt -a -A -in "$save") || fail "$1" "the match save does not decrypt"
  python3 -c 'import json, sys; s = json.loads(sys.argv[1]); sys.exit(0 if s["version"] == 1 and s["scene"] == "Map1" and s["wave"] >= 2 else 1)' \
    "$text" || fail "$1" "the match save does not read: $text"
  had_match_save=1
}

restart() {
  dotnet "$game" --headless --scene "Main Menu" --frames 3 --data-dir "$data" >/dev/null 2>&1 || fail "$1" "the game did not start again"
  if grep -Eq "could not be (read|opened)|kept as|Could not save" "$data/potatofront.log"; then
    fail "$1" "$(grep -E "could not be (read|opened)|kept as|Could not save" "$data/potatofront.log" | head -3)"
  fi
  if ls "$data" "$data/Save Data" | grep -q '\.bad'; then
    fail "$1" "a file was set aside"
  fi
}

restart 0
last=$(read_saves) || fail 0 "the first saves do not read"
had_match_save=0
promise_ms=100
worst_age=0
aged=0
for ((i = 1; i <= kills; i++)); do
  seed=$((RANDOM % 1000 + 1))
  started=$(date +%s.%N)
  dotnet "$game" --headless --scene Map1 --bot greedy --waves 45 --seed "$seed" --data-dir "$data" >"$data/run.out" 2>/dev/null &
  pid=$!
  sleep "$(python3 -c 'import random, sys; print(round(random.uniform(0.3, float(sys.argv[1])), 2))' "$latest")"
  killed=$(date +%s.%N)
  kill -9 "$pid" 2>/dev/null || true
  wait "$pid" 2>/dev/null || true

  # Killed in play (no summary yet, and this run has written its progress): how old was the file's last write?
  written=$(stat -c %.9Y "$data/Save Data/Progress.qdx")
  if [[ ! -s "$data/run.out" ]] && python3 -c 'import sys; sys.exit(0 if float(sys.argv[1]) > float(sys.argv[2]) else 1)' "$written" "$started"; then
    age=$(python3 -c 'import sys; print(max(0, round((float(sys.argv[1]) - float(sys.argv[2])) * 1000)))' "$killed" "$written")
    aged=$((aged + 1))
    ((age > worst_age)) && worst_age=$age
    ((age <= promise_ms)) || fail "$i" "the progress on the disk was last written $age ms before the kill (promise: $promise_ms ms)"
  fi

  check_match_save "$i"
  restart "$i"
  now=$(read_saves) || fail "$i" "a save does not read"
  python3 -c '
import sys
old = [float(v) for v in sys.argv[1].split()]
new = [float(v) for v in sys.argv[2].split()]
sys.exit(0 if new[0] >= old[0] and (new[1], new[2]) >= (old[1], old[2]) else 1)' "$last" "$now" \
    || fail "$i" "the saves went backwards: $last -> $now (coins level xp)"
  last=$now
  printf '\rkill %d of %d: coins, level, xp = %s   ' "$i" "$kills" "$now"
done
echo

# Temporary files younger than a few seconds may belong to a write still running, so the last sweep waits.
sleep 6
restart "$kills"
if find "$data" -name '.*.tmp' | grep -q .; then
  fail "$kills" "temporary files were left: $(find "$data" -name '.*.tmp' | head -3)"
fi
echo "all $kills kills survived: every file reads, nothing went backwards, the match save was never lost, no temporary file is left"
echo "$aged kills came in play: the progress file's last write was at most $worst_age ms old at the kill (promise: $promise_ms ms)"
