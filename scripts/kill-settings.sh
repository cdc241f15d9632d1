#!/usr/bin/env bash
# Kills the game with SIGKILL while it writes its settings, again and again, and checks after every kill that
# settings.json and settings.json.bak are each either absent or a whole JSON object (never empty, never cut).
#
#   scripts/kill-settings.sh [KILLS]        default 500
#   EYECLINIC=path/to/eyeclinic scripts/kill-settings.sh 100    another build
set -uo pipefail
cd "$(dirname "$0")/.."
kills=${1:-500}
if [[ -z "${EYECLINIC:-}" ]]; then
  dotnet build src/EyeClinic.Desktop -c Release -v quiet -nologo >/dev/null || exit 2
  EYECLINIC=src/EyeClinic.Desktop/bin/Release/net10.0/eyeclinic
fi
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT

# a script that does nothing but write settings, a text and a number each line
for i in $(seq 1 20000); do echo "setting note \"written $i, a longer text so that a write takes a while\""; echo "setting count $i"; done > "$work/writes.txt"

valid() {  # a whole JSON object: parsed by python3 when there is one, else by the game itself
  local f=$1
  [[ -s "$f" ]] || return 1
  if command -v python3 >/dev/null; then
    python3 -c 'import json,sys; d=json.load(open(sys.argv[1],encoding="utf-8")); sys.exit(0 if isinstance(d,dict) else 1)' "$f" 2>/dev/null
  else
    cp "$f" "$work/check.json"
    ! "$EYECLINIC" --headless --seconds 0.02 --no-ads --lang en --settings "$work/check.json" 2>&1 | grep -q "could not be read\|partly wrong"
  fi
}

bad=0; empty=0; both=0
for k in $(seq 1 "$kills"); do
  dir="$work/run"; rm -rf "$dir"; mkdir -p "$dir"
  # a few runs first, so the backup exists, then one killed at a random moment
  "$EYECLINIC" --headless --no-ads --settings "$dir/settings.json" --script "$work/writes.txt" >/dev/null 2>&1 &
  pid=$!
  sleep "0.$(( RANDOM % 400 + 150 ))"
  kill -9 "$pid" 2>/dev/null; wait "$pid" 2>/dev/null
  for f in "$dir/settings.json" "$dir/settings.json.bak"; do
    [[ -e "$f" ]] || continue
    if [[ ! -s "$f" ]]; then empty=$((empty + 1)); echo "kill $k: $(basename "$f") is empty"
    elif ! valid "$f"; then bad=$((bad + 1)); echo "kill $k: $(basename "$f") cannot be read"; fi
  done
  [[ -e "$dir/settings.json" && -e "$dir/settings.json.bak" ]] && both=$((both + 1))
done
echo "kills: $kills, both files present after $both, empty files: $empty, unreadable files: $bad"
[[ $empty -eq 0 && $bad -eq 0 ]]
