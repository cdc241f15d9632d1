#!/usr/bin/env bash
# Builds the Debian package and checks it as a distribution would (run by CI):
#   scripts/package-check.sh
# the desktop entry and the AppStream file through their validators, the package through lintian (no error,
# no warning), then, as root, `apt-get install ./eyeclinic_*.deb`, the check-up route played with the
# installed program, the icon cache listing the icon, and `apt-get remove`, after which no file of the package
# may be left (nor the package in dpkg's list, not even as configuration) and the icon cache may no longer list it. Without root the package is unpacked into a
# throwaway folder and played from there. Needs dpkg-deb, lintian, desktop-file-validate and appstreamcli.
set -euo pipefail
root=$(cd "$(dirname "$0")/.." && pwd)
cd "$root"
for tool in dpkg-deb lintian desktop-file-validate appstreamcli; do
  command -v "$tool" >/dev/null || { echo "package-check: $tool is missing" >&2; exit 2; }
done
work=$(mktemp -d)
installed=0
cleanup() {
  if (( installed )); then apt-get purge -y -qq -o DPkg::Lock::Timeout=300 eyeclinic >/dev/null 2>&1 || true; fi
  rm -rf "$work"
}
trap cleanup EXIT

desktop-file-validate packaging/linux/*.desktop
echo "package-check: desktop-file-validate: no complaint"
bash scripts/package-deb.sh "$work/deb"
deb=$(ls "$work"/deb/eyeclinic_*.deb)
dpkg-deb -x "$deb" "$work/unpacked"
desktop-file-validate "$work"/unpacked/usr/share/applications/*.desktop
appstreamcli validate --no-net "$work"/unpacked/usr/share/metainfo/*.metainfo.xml
lintian --fail-on error,warning "$deb" 2> >(grep -v 'root privileges' >&2)
echo "package-check: lintian: no error, no warning"

# the check-up route, played with the program at $1
play() {
  "$1" --headless --seed 1 --scene SelectionScreen --settings "$work/route.json" --trace "$work/route.jsonl" \
    --script scripts/play/checkup-route.txt
  echo "package-check: $("$1" --version) played scripts/play/checkup-route.txt to its end"
}

if [ "$(id -u)" != 0 ] || ! command -v apt-get >/dev/null; then
  play "$work/unpacked/usr/lib/eyeclinic/eyeclinic"
  echo "package-check: not root: the package was played unpacked, not installed"
  exit 0
fi
if dpkg -s eyeclinic >/dev/null 2>&1; then
  echo "package-check: eyeclinic is installed on this machine already; it is replaced and removed" >&2
fi
cache=/usr/share/icons/hicolor/icon-theme.cache
installed=1
left=0
apt-get install -y -qq --no-install-recommends -o DPkg::Lock::Timeout=300 "$deb" >"$work/apt.log" 2>&1 \
  || { cat "$work/apt.log" >&2; exit 1; }
dpkg -L eyeclinic >"$work/files"
[ -x /usr/games/eyeclinic ] || { echo "package-check: /usr/games/eyeclinic is not there" >&2; exit 1; }
if [ -f "$cache" ] && ! grep -q eyeclinic "$cache"; then
  echo "package-check: the icon cache does not list the installed icon" >&2; exit 1
fi
play /usr/games/eyeclinic
apt-get remove -y -qq -o DPkg::Lock::Timeout=300 eyeclinic >"$work/apt.log" 2>&1 || { cat "$work/apt.log" >&2; exit 1; }
installed=0
# a package without configuration files is gone entirely after a remove
if dpkg-query -W -f='${db:Status-Status}' eyeclinic 2>/dev/null | grep -qv '^not-installed$'; then
  echo "package-check: dpkg still knows eyeclinic after apt-get remove: $(dpkg-query -W -f='${db:Status-Status}' eyeclinic)" >&2; left=1
fi
while read -r f; do
  if [ -e "$f" ] && [ ! -d "$f" ]; then echo "package-check: left behind: $f" >&2; left=1; fi
done <"$work/files"
[ -d /usr/lib/eyeclinic ] && { echo "package-check: left behind: /usr/lib/eyeclinic" >&2; left=1; }
if [ -f "$cache" ] && grep -q eyeclinic "$cache"; then
  echo "package-check: the icon cache still lists the removed icon" >&2; left=1
fi
(( left == 0 )) || exit 1
echo "package-check: installed with apt-get, played, removed; nothing left behind"
