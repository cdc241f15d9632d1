#!/usr/bin/env bash
# Publishes the release build for this machine (self-contained, trimmed, one file) and plays the game with
# it headless: the version, a short run whose trace must open with that version, the check-up route script
# and the whole-game script when they exist, and the random player. Any failure fails the check. Run by .ci/run.
set -euo pipefail
cd "$(dirname "$0")/.."
case "$(uname -m)" in
  x86_64) rid=linux-x64 ;;
  aarch64|arm64) rid=linux-arm64 ;;
  *) echo "release-check: no release is made for $(uname -m)" >&2; exit 2 ;;
esac
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
dotnet publish src/EyeClinic.Desktop -c Release -r "$rid" -o "$work/app" >"$work/publish.log" 2>&1 \
  || { cat "$work/publish.log" >&2; exit 1; }
app="$work/app/eyeclinic"
bytes=$(du -sb "$work/app" | cut -f1)
echo "release-check: $("$app" --version), $(awk -v b="$bytes" 'BEGIN {printf "%.1f", b / 1e6}') MB in $(ls "$work/app" | wc -l) entries"
# every release stays under 40 MB (10^6 bytes) as the game grows; scripts/release.sh holds the others to it
(( bytes <= 40000000 )) || { echo "release-check: the release is over 40 MB" >&2; exit 1; }
if ls "$work/app" | grep -Eq '\.(pdb|dbg)$'; then echo "release-check: debug files were published" >&2; exit 1; fi

"$app" --headless --seconds 5 --settings "$work/s0.json" --trace "$work/t0.jsonl"
head -1 "$work/t0.jsonl" | grep -q "\"ev\":\"start\",\"version\":\"$("$app" --version | awk '{print $2}')\"" \
  || { echo "release-check: the trace does not open with the version" >&2; head -1 "$work/t0.jsonl" >&2; exit 1; }

# the check-up route: the whole route from the selection screen where that script exists, else the route
# from the vitals to the eye chart
if [ -f scripts/play/checkup-route.txt ]; then
  "$app" --headless --seed 1 --scene SelectionScreen --settings "$work/s1.json" --trace "$work/t1.jsonl" \
    --script scripts/play/checkup-route.txt
  echo "release-check: scripts/play/checkup-route.txt plays to its end"
elif [ -f scripts/play/checkup-to-chart.txt ]; then
  printf '{ "SelectedCharacter": 1 }\n' >"$work/s1.json"
  "$app" --headless --no-ads --scene GamePlayCommon --settings "$work/s1.json" --trace "$work/t1.jsonl" \
    --script scripts/play/checkup-to-chart.txt
  echo "release-check: scripts/play/checkup-to-chart.txt plays to its end"
fi
# the whole game from the splash, both routes for both patients: the transplant scenes run in the trimmed build too
if [ -f scripts/play/whole-game.txt ]; then
  "$app" --headless --seed 1 --settings "$work/s3.json" --trace "$work/t3.jsonl" --script scripts/play/whole-game.txt
  echo "release-check: scripts/play/whole-game.txt plays to its end"
fi
"$app" --headless --monkey 20000 --monkey-keep --seed 7 --settings "$work/s2.json" 2>"$work/monkey.txt" \
  || { cat "$work/monkey.txt" >&2; exit 1; }
echo "release-check: $(head -1 "$work/monkey.txt" | sed 's/^eyeclinic: //')"
