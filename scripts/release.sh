#!/usr/bin/env bash
# Builds the releases a family downloads, each checked for what can be checked on this machine:
#   scripts/release.sh DIR [TARGET...]
# TARGETs (all of them by default):
#   linux-x64, linux-arm64  DIR/eyeclinic_<version>_<arch>.deb (scripts/package-deb.sh) and
#                           DIR/eyeclinic-<version>-<rid>.tar.gz (the release folder)
#   win-x64, win-arm64      DIR/eyeclinic-<version>-<rid>/ (eyeclinic.exe, a windowed program, beside its libraries)
#   osx-arm64, osx-x64      DIR/<rid>/EyeClinic.app (scripts/package-macos.sh)
# The checks: every release folder is under 40 MB (10^6 bytes); a Linux release's libraries carry no symbol
# tables; a Windows program is a GUI-subsystem PE for its machine; a macOS bundle has Info.plist with its id,
# version, executable and icon, the icon in Resources, and the program and both libraries in MacOS, each library
# holding only the release's own processor's code.
set -euo pipefail
export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1
root=$(cd "$(dirname "$0")/.." && pwd)
(( $# >= 1 )) || { echo "usage: scripts/release.sh DIR [TARGET...]" >&2; exit 2; }
out=$(mkdir -p "$1" && cd "$1" && pwd)
shift
targets=("$@")
(( ${#targets[@]} )) || targets=(linux-x64 linux-arm64 win-x64 osx-arm64)
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
fail() { echo "release: $*" >&2; exit 1; }
publish() {
  dotnet publish "$root/src/EyeClinic.Desktop" -c Release -r "$1" -o "$2" >"$work/publish-$1.log" 2>&1 \
    || { cat "$work/publish-$1.log" >&2; exit 1; }
}
# a little-endian integer of $3 bytes at offset $2 of file $1
le() { od -An -t u"$3" -j "$2" -N "$3" --endian=little "$1" | tr -d ' '; }

# every release a family downloads stays under this many MB, however the game grows
limit_mb=40
check_size() {
  local dir=$1 name=$2 bytes
  bytes=$(du -sb "$dir" | cut -f1)
  echo "release: $name $(awk -v b="$bytes" 'BEGIN {printf "%.1f", b / 1e6}') MB"
  (( bytes <= limit_mb * 1000000 )) || fail "$name is $(awk -v b="$bytes" 'BEGIN {printf "%.1f", b / 1e6}') MB, over $limit_mb MB"
}

# a macOS library holds one processor's code, the release's own (a universal file would carry both):
# a 64-bit Mach-O (magic 0xfeedfacf) of processor type $2 (arm64 16777228, x86_64 16777223)
check_thin() {
  local lib=$1 want=$2
  [ "$(le "$lib" 0 4)" = $((0xfeedfacf)) ] || fail "$lib is not a single-processor Mach-O library (a universal file?)"
  [ "$(le "$lib" 4 4)" = "$want" ] || fail "$lib is for processor type $(le "$lib" 4 4), not $want"
}

# a Linux library without its symbol table (a section of type 2, SHT_SYMTAB): the names only a debugger reads,
# left out by the build (ReleaseLibraries.targets); the dynamic symbols the game calls are another section
check_stripped() {
  local lib=$1 shoff shnum i
  [ "$(head -c 4 "$lib" | od -An -c | tr -d ' ')" = '177ELF' ] || fail "$lib is not an ELF library"
  shoff=$(le "$lib" 40 8); shnum=$(le "$lib" 60 2)
  for ((i = 0; i < shnum; i++)); do
    [ "$(le "$lib" $((shoff + i * 64 + 4)) 4)" != 2 ] || fail "$lib still has its symbol table"
  done
}

# the PE's subsystem (2 GUI, 3 console) and machine (0x8664 x64, 0xaa64 arm64)
check_exe() {
  local exe=$1 want_machine=$2 pe
  [ "$(head -c 2 "$exe")" = MZ ] || fail "$exe is not a Windows program"
  pe=$(le "$exe" 60 4)
  [ "$(head -c $((pe + 4)) "$exe" | tail -c 4 | od -An -c | tr -d ' ')" = 'PE\0\0' ] || fail "$exe has no PE header"
  local machine subsystem
  machine=$(le "$exe" $((pe + 4)) 2)
  subsystem=$(le "$exe" $((pe + 24 + 68)) 2)
  (( machine == want_machine )) || fail "$exe is for machine $(printf 0x%x "$machine")"
  (( subsystem == 2 )) || fail "$exe has subsystem $subsystem, not 2 (a windowed program): a console would open behind the game"
  echo "release: $(basename "$(dirname "$exe")")/eyeclinic.exe: a windowed (GUI subsystem) program"
}

# the string value of key $2 in the plist $1
plist() { awk -v k="<key>$2</key>" 'f { gsub(/^[ \t]*<string>|<\/string>[ \t]*$/, ""); print; exit } index($0, k) { f = 1 }' "$1"; }
check_app() {
  local app=$1 version=$2 c="$1/Contents"
  [ -f "$c/Info.plist" ] || fail "$app has no Info.plist"
  [ "$(plist "$c/Info.plist" CFBundleIdentifier)" = io.github.eyeclinic.EyeClinic ] || fail "$app: wrong CFBundleIdentifier"
  [ "$(plist "$c/Info.plist" CFBundleShortVersionString)" = "$version" ] || fail "$app: CFBundleShortVersionString is not $version"
  [ "$(plist "$c/Info.plist" CFBundlePackageType)" = APPL ] || fail "$app: not an application bundle"
  local exe icon
  exe=$(plist "$c/Info.plist" CFBundleExecutable)
  icon=$(plist "$c/Info.plist" CFBundleIconFile)
  [ -x "$c/MacOS/$exe" ] || fail "$app: the executable $exe is not in Contents/MacOS"
  [ "$(head -c 4 "$c/Resources/$icon" 2>/dev/null)" = icns ] || fail "$app: the icon $icon is not an icns in Contents/Resources"
  for lib in libraylib.dylib libSkiaSharp.dylib config/eyeclinic.json; do
    [ -f "$c/MacOS/$lib" ] || fail "$app: $lib is missing from Contents/MacOS"
  done
  echo "release: $(basename "$(dirname "$app")")/EyeClinic.app: Info.plist (id, version $version, executable, icon), icns, program and libraries"
}

# the version, from the game built for this machine
dotnet build "$root/src/EyeClinic.Desktop" -c Release >"$work/build.log" 2>&1 || { cat "$work/build.log" >&2; exit 1; }
version=$(dotnet "$root/src/EyeClinic.Desktop/bin/Release/net10.0/eyeclinic.dll" --version | awk '{print $2}')
for t in "${targets[@]}"; do
  case "$t" in
    linux-x64|linux-arm64)
      publish "$t" "$work/$t"
      for lib in "$work/$t"/*.so; do check_stripped "$lib"; done
      echo "release: $t libraries without their symbol tables"
      check_size "$work/$t" "$t"
      bash "$root/scripts/package-deb.sh" --rid "$t" --from "$work/$t" "$out"
      tar -C "$work" --transform "s|^$t|eyeclinic-$version-$t|" -czf "$out/eyeclinic-$version-$t.tar.gz" "$t"
      echo "release: eyeclinic-$version-$t.tar.gz" ;;
    win-x64|win-arm64)
      publish "$t" "$work/$t"
      check_size "$work/$t" "$t"
      [ "$t" = win-x64 ] && machine=$((0x8664)) || machine=$((0xaa64))
      check_exe "$work/$t/eyeclinic.exe" "$machine"
      rm -rf "$out/eyeclinic-$version-$t"
      cp -r "$work/$t" "$out/eyeclinic-$version-$t" ;;
    osx-arm64|osx-x64)
      publish "$t" "$work/$t"
      [ "$t" = osx-arm64 ] && cpu=16777228 || cpu=16777223
      for lib in "$work/$t"/*.dylib; do check_thin "$lib" "$cpu"; done
      echo "release: $t libraries hold only $t code"
      check_size "$work/$t" "$t"
      bash "$root/scripts/package-macos.sh" --rid "$t" --from "$work/$t" "$out/$t"
      check_app "$out/$t/EyeClinic.app" "$version" ;;
    *) echo "release: unknown target $t" >&2; exit 2 ;;
  esac
done
