#!/usr/bin/env bash
# Makes the AppStream screenshot with the game itself: the main menu at 1280 x 720, in a window under X
# (DISPLAY when set, else a private Xvfb), written to packaging/linux/screenshots/main.png.
set -euo pipefail
cd "$(dirname "$0")/.."
xvfb=
if [ -z "${DISPLAY:-}" ]; then
  export DISPLAY=:96
  Xvfb "$DISPLAY" -screen 0 1280x720x24 >/dev/null 2>&1 &
  xvfb=$!
  sleep 1
fi
work=$(mktemp -d)
trap '[ -n "$xvfb" ] && kill "$xvfb" 2>/dev/null; rm -rf "$work"' EXIT
dotnet build src/EyeClinic.Desktop -c Release >"$work/build.log" 2>&1 || { cat "$work/build.log" >&2; exit 1; }
mkdir -p packaging/linux/screenshots
dotnet src/EyeClinic.Desktop/bin/Release/net10.0/eyeclinic.dll --size 1280x720 --scene MainScreen --no-ads \
  --settings "$work/settings.json" --seconds 3.2 --screenshot 3:packaging/linux/screenshots/main.png
echo "wrote packaging/linux/screenshots/main.png"
