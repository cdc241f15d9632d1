#!/usr/bin/env bash
# Makes the macOS application bundle of the game from the release single file:
#   scripts/package-macos.sh [--rid osx-arm64|osx-x64] [--from FOLDER] DIR
# writes DIR/EyeClinic.app: Contents/Info.plist (bundle id, name, version, icon, category), Contents/PkgInfo,
# Contents/Resources/eyeclinic.icns, and in Contents/MacOS the program with its two native libraries and its
# config/ folder (the program looks for them beside itself). FOLDER is an already published release for that
# RID (else the script publishes one). The bundle is not signed: that needs a Mac and a developer identity.
set -euo pipefail
export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1
root=$(cd "$(dirname "$0")/.." && pwd)
usage() { echo "usage: scripts/package-macos.sh [--rid osx-arm64|osx-x64] [--from FOLDER] DIR" >&2; exit 2; }
rid=osx-arm64
from=
while (( $# > 1 )); do
  case "$1" in
    --rid) rid=${2:-}; shift 2 ;;
    --from) from=${2:-}; shift 2 ;;
    *) usage ;;
  esac
done
(( $# == 1 )) || usage
out=$1
case "$rid" in osx-arm64|osx-x64) ;; *) echo "package-macos: no macOS bundle is made for $rid" >&2; exit 2 ;; esac
id=io.github.eyeclinic.EyeClinic
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
if [ -z "$from" ]; then
  from="$work/app"
  dotnet publish "$root/src/EyeClinic.Desktop" -c Release -r "$rid" -o "$from" >"$work/publish.log" 2>&1 \
    || { cat "$work/publish.log" >&2; exit 1; }
fi
[ -f "$from/eyeclinic" ] && [ -f "$from/libraylib.dylib" ] || { echo "package-macos: $from holds no macOS release" >&2; exit 2; }
# the version and the icon come from the game built for this machine
dotnet build "$root/src/EyeClinic.Desktop" -c Release >"$work/build.log" 2>&1 || { cat "$work/build.log" >&2; exit 1; }
game=(dotnet "$root/src/EyeClinic.Desktop/bin/Release/net10.0/eyeclinic.dll")
version=$("${game[@]}" --version | awk '{print $2}')
"${game[@]}" --icons "$work/icons" >/dev/null

app="$out/EyeClinic.app"
rm -rf "$app"
mkdir -p "$app/Contents/MacOS" "$app/Contents/Resources"
cp -r "$from/." "$app/Contents/MacOS/"
chmod 0755 "$app/Contents/MacOS/eyeclinic"
cp "$work/icons/eyeclinic.icns" "$app/Contents/Resources/eyeclinic.icns"
printf 'APPL????' >"$app/Contents/PkgInfo"
case "$rid" in osx-arm64) minimum=11.0 ;; *) minimum=10.15 ;; esac
cat >"$app/Contents/Info.plist" <<PLIST
<?xml version="1.0" encoding="UTF-8"?>
<!DOCTYPE plist PUBLIC "-//Apple//DTD PLIST 1.0//EN" "http://www.apple.com/DTDs/PropertyList-1.0.dtd">
<plist version="1.0">
<dict>
  <key>CFBundleDevelopmentRegion</key>
  <string>en</string>
  <key>CFBundleDisplayName</key>
  <string>EyeClinic</string>
  <key>CFBundleExecutable</key>
  <string>eyeclinic</string>
  <key>CFBundleIconFile</key>
  <string>eyeclinic.icns</string>
  <key>CFBundleIdentifier</key>
  <string>$id</string>
  <key>CFBundleInfoDictionaryVersion</key>
  <string>6.0</string>
  <key>CFBundleName</key>
  <string>EyeClinic</string>
  <key>CFBundlePackageType</key>
  <string>APPL</string>
  <key>CFBundleShortVersionString</key>
  <string>$version</string>
  <key>CFBundleVersion</key>
  <string>$version</string>
  <key>LSApplicationCategoryType</key>
  <string>public.app-category.kids-games</string>
  <key>LSMinimumSystemVersion</key>
  <string>$minimum</string>
  <key>NSHighResolutionCapable</key>
  <true/>
  <key>NSHumanReadableCopyright</key>
  <string>The EyeClinic developers</string>
</dict>
</plist>
PLIST
echo "package-macos: $app ($(du -sm "$app" | cut -f1) MB, $rid)"
