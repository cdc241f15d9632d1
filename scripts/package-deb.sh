#!/usr/bin/env bash
# Builds the Debian package of the game from the release single file:
#   scripts/package-deb.sh [--rid RID] [--from FOLDER] DIR
# writes DIR/eyeclinic_<version>_<arch>.deb. RID is linux-x64 (amd64, the default on x86_64) or linux-arm64
# (arm64); FOLDER is an already published release for that RID (else the script publishes one). The desktop
# and icon caches are refreshed by the triggers that desktop-file-utils and hicolor-icon-theme declare on
# their folders, on install and on removal alike, so the package needs no maintainer scripts of its own.
# Needs the .NET SDK and dpkg-deb; HOMEPAGE and SCREENSHOT_URL override the addresses in the AppStream file.
set -euo pipefail
export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1
root=$(cd "$(dirname "$0")/.." && pwd)
usage() { echo "usage: scripts/package-deb.sh [--rid linux-x64|linux-arm64] [--from FOLDER] DIR" >&2; exit 2; }
case "$(uname -m)" in aarch64|arm64) rid=linux-arm64 ;; *) rid=linux-x64 ;; esac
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
case "$rid" in
  linux-x64) arch=amd64 ;;
  linux-arm64) arch=arm64 ;;
  *) echo "package-deb: no Debian package is made for $rid" >&2; exit 2 ;;
esac
command -v dpkg-deb >/dev/null || { echo "package-deb: dpkg-deb is needed (apt-get install dpkg)" >&2; exit 2; }

id=io.github.eyeclinic.EyeClinic
homepage=${HOMEPAGE:-https://github.com/eyeclinic/eyeclinic}
shot=${SCREENSHOT_URL:-https://raw.githubusercontent.com/eyeclinic/eyeclinic/main/packaging/linux/screenshots/main.png}
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
if [ -z "$from" ]; then
  from="$work/app"
  dotnet publish "$root/src/EyeClinic.Desktop" -c Release -r "$rid" -o "$from" >"$work/publish.log" 2>&1 \
    || { cat "$work/publish.log" >&2; exit 1; }
fi
[ -x "$from/eyeclinic" ] || { echo "package-deb: $from holds no published eyeclinic" >&2; exit 2; }
# the version is the program's own; the icons are painted with the SDK's build when the program is for
# another machine
if "$from/eyeclinic" --version >/dev/null 2>&1; then game=("$from/eyeclinic")
else
  dotnet build "$root/src/EyeClinic.Desktop" -c Release >"$work/build.log" 2>&1 || { cat "$work/build.log" >&2; exit 1; }
  game=(dotnet "$root/src/EyeClinic.Desktop/bin/Release/net10.0/eyeclinic.dll")
fi
version=$("${game[@]}" --version | awk '{print $2}')
# the release date: the day of the commit it is built from (the same on every rebuild), else today
date=$(git -C "$root" log -1 --format=%cs 2>/dev/null || date -u +%F)

pkg="$work/pkg"
lib="$pkg/usr/lib/eyeclinic"
share="$pkg/usr/share"
mkdir -p "$lib" "$pkg/usr/games" "$share/applications" "$share/metainfo" "$share/man/man6" \
  "$share/doc/eyeclinic" "$share/lintian/overrides" "$pkg/DEBIAN"
cp -r "$from/." "$lib/"
ln -s ../lib/eyeclinic/eyeclinic "$pkg/usr/games/eyeclinic"
# the native libraries come with their symbols; the program itself is a single-file bundle that stripping
# would cut short, and it comes stripped. A package for another machine needs that machine's strip
# (binutils-aarch64-linux-gnu or binutils-x86-64-linux-gnu on Debian; CROSS_STRIP names another).
if [ "$arch" = "$(dpkg --print-architecture 2>/dev/null)" ]; then strip=strip
else case "$arch" in arm64) strip=${CROSS_STRIP:-aarch64-linux-gnu-strip} ;; *) strip=${CROSS_STRIP:-x86_64-linux-gnu-strip} ;; esac
fi
for so in "$lib"/*.so; do
  "$strip" --strip-unneeded --remove-section=.comment --remove-section=.note "$so" 2>/dev/null \
    || echo "package-deb: $(basename "$so") left unstripped ($strip could not strip it; lintian will say so)" >&2
done
"${game[@]}" --icons "$work/icons" >/dev/null
mkdir -p "$share/icons"
cp -r "$work/icons/hicolor" "$share/icons/"
# the menu starts the launcher by its full path: /usr/games is on users' PATH, not on every session's
sed "s|^Exec=eyeclinic|Exec=/usr/games/eyeclinic|" "$root/packaging/linux/$id.desktop" >"$share/applications/$id.desktop"
sed -e "s|@HOMEPAGE@|$homepage|g" -e "s|@SCREENSHOT_URL@|$shot|g" -e "s|@VERSION@|$version|g" -e "s|@DATE@|$date|g" \
  "$root/packaging/linux/$id.metainfo.xml" >"$share/metainfo/$id.metainfo.xml"
sed -e "s|@VERSION@|$version|g" -e "s|@DATE@|$date|g" "$root/packaging/linux/eyeclinic.6" | gzip -9n >"$share/man/man6/eyeclinic.6.gz"
sed -e "s|@HOMEPAGE@|$homepage|g" "$root/packaging/debian/copyright" >"$share/doc/eyeclinic/copyright"
cp "$root/packaging/debian/lintian-overrides" "$share/lintian/overrides/eyeclinic"
maintainer=${MAINTAINER:-"EyeClinic developers <eyeclinic@users.noreply.github.com>"}
# a native package's changelog: one entry for the version packaged
{
  echo "eyeclinic ($version) unstable; urgency=medium"
  echo
  echo "  * EyeClinic $version."
  echo
  echo " -- $maintainer  $(date -u -R -d "$date 12:00")"
} | gzip -9n >"$share/doc/eyeclinic/changelog.gz"

# files 0644 and folders 0755, the program 0755; shared libraries are not executables
find "$pkg" -type d -exec chmod 0755 {} +
find "$pkg" -type f -exec chmod 0644 {} +
chmod 0755 "$lib/eyeclinic"
(cd "$pkg" && find usr -type f -print0 | sort -z | xargs -0 md5sum) >"$pkg/DEBIAN/md5sums"
chmod 0644 "$pkg/DEBIAN/md5sums"
size=$(du -sk --exclude=DEBIAN "$pkg" | cut -f1)
cat >"$pkg/DEBIAN/control" <<EOF
Package: eyeclinic
Version: $version
Architecture: $arch
Maintainer: $maintainer
Installed-Size: $size
Depends: libc6 (>= 2.31), libgcc-s1, libstdc++6, libgl1, libx11-6, libx11-xcb1, libxcursor1, libxext6, libxi6, libxinerama1, libxrandr2, libxrender1
Recommends: libasound2 | libpulse0, xdg-utils
Section: games
Priority: optional
Homepage: $homepage
Description: eye doctor game for young children
 A touch and mouse game in which the player is an eye doctor: check a
 patient's temperature, blood pressure and heartbeat, steer a direction test,
 clean an infected eye, read an eye chart, fit lenses and glasses, and
 perform an eye transplant. No reading is needed.
 .
 The game paints its own pictures and makes its own sounds, keeps a few
 settings on this computer and sends nothing anywhere. A grown-ups' corner
 behind a question for grown-ups holds its settings.
EOF
mkdir -p "$out"
deb="$out/eyeclinic_${version}_${arch}.deb"
dpkg-deb --root-owner-group -Zxz --build "$pkg" "$deb" >/dev/null
echo "package-deb: $deb ($(du -m "$deb" | cut -f1) MB)"
