#!/usr/bin/env bash
# Builds the release of the game for this machine and installs it with its desktop entry, icons and
# AppStream file, for the current user by default:
#   scripts/install-linux.sh [PREFIX]              install under PREFIX (default ~/.local)
#   scripts/install-linux.sh --uninstall [PREFIX]  remove what an install put there
# Needs only the .NET SDK (the Debian package, scripts/package-deb.sh, is the other way on Debian and Ubuntu). SCREENSHOT_URL, when set, is the web address of packaging/linux/screenshots/main.png
# written into the AppStream file (software centres show only screenshots on the web). The program goes to PREFIX/lib/eyeclinic, a link to it to PREFIX/bin/eyeclinic.
set -euo pipefail
root=$(cd "$(dirname "$0")/.." && pwd)
uninstall=0
if [[ "${1:-}" == "--uninstall" ]]; then uninstall=1; shift; fi
prefix=${1:-$HOME/.local}
case "$(uname -m)" in
  x86_64) rid=linux-x64 ;;
  aarch64|arm64) rid=linux-arm64 ;;
  *) echo "install-linux: no release is made for $(uname -m)" >&2; exit 2 ;;
esac

id=io.github.eyeclinic.EyeClinic
homepage=${HOMEPAGE:-https://github.com/eyeclinic/eyeclinic}
# the desktop and icon caches of PREFIX, after an install and after an uninstall alike
refresh_caches() {
  if command -v update-desktop-database >/dev/null && [ -d "$prefix/share/applications" ]; then
    update-desktop-database -q "$prefix/share/applications" || true
  fi
  if command -v gtk-update-icon-cache >/dev/null && [ -d "$prefix/share/icons/hicolor" ]; then
    gtk-update-icon-cache -q -t -f "$prefix/share/icons/hicolor" || true
  fi
}
files=(
  "$prefix/bin/eyeclinic"
  "$prefix/share/applications/$id.desktop"
  "$prefix/share/metainfo/$id.metainfo.xml"
  "$prefix/share/man/man6/eyeclinic.6"
)
for s in 16 24 32 48 64 128 256 512; do files+=("$prefix/share/icons/hicolor/${s}x${s}/apps/eyeclinic.png"); done

if (( uninstall )); then
  rm -f "${files[@]}"
  rm -rf "$prefix/lib/eyeclinic" "$prefix/share/eyeclinic"
  refresh_caches
  echo "removed EyeClinic from $prefix"
  exit 0
fi

work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
dotnet publish "$root/src/EyeClinic.Desktop" -c Release -r "$rid" -o "$work/app" >"$work/publish.log" 2>&1 \
  || { cat "$work/publish.log" >&2; exit 1; }
version=$("$work/app/eyeclinic" --version | awk '{print $2}')
"$work/app/eyeclinic" --icons "$work/icons" >/dev/null

rm -rf "$prefix/lib/eyeclinic"
mkdir -p "$prefix/lib/eyeclinic" "$prefix/bin" "$prefix/share/applications" "$prefix/share/metainfo" \
  "$prefix/share/eyeclinic/screenshots" "$prefix/share/icons" "$prefix/share/man/man6"
cp -r "$work/app/." "$prefix/lib/eyeclinic/"
ln -sf "$prefix/lib/eyeclinic/eyeclinic" "$prefix/bin/eyeclinic"
cp -r "$work/icons/hicolor" "$prefix/share/icons/"
sed "s|^Exec=eyeclinic|Exec=$prefix/bin/eyeclinic|" "$root/packaging/linux/$id.desktop" \
  > "$prefix/share/applications/$id.desktop"
# software centres want the screenshot on the web: a packager who publishes it sets SCREENSHOT_URL
shot=${SCREENSHOT_URL:-file://$prefix/share/eyeclinic/screenshots/main.png}
date=$(git -C "$root" log -1 --format=%cs 2>/dev/null || date -u +%F)
sed -e "s|@SCREENSHOT_URL@|$shot|" -e "s|@HOMEPAGE@|$homepage|g" -e "s|@VERSION@|$version|g" -e "s|@DATE@|$date|g" \
  "$root/packaging/linux/$id.metainfo.xml" > "$prefix/share/metainfo/$id.metainfo.xml"
sed -e "s|@VERSION@|$version|g" -e "s|@DATE@|$date|g" "$root/packaging/linux/eyeclinic.6" > "$prefix/share/man/man6/eyeclinic.6"
cp "$root/packaging/linux/screenshots/main.png" "$prefix/share/eyeclinic/screenshots/main.png"
refresh_caches
echo "installed EyeClinic $version under $prefix (run: eyeclinic, or find it among the games)"
