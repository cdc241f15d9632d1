#!/usr/bin/env bash
# Paired start-up figures of the release builds against `dotnet run`: the published single file, the
# natively compiled program (when this machine can build it) and `dotnet run`, run in turn RUNS times under X,
# each timed from just before its start to its first buffer swap and to its first whole frame (every picture
# painted), with its peak resident memory. Prints the medians.
#
#   scripts/release-startup.sh [RUNS]     (default 10; DISPLAY is used when set, else Xvfb on :95)
set -euo pipefail
cd "$(dirname "$0")/.."
runs=${1:-10}
out=out/release-startup
rid=linux-x64
xvfb=
if [ -z "${DISPLAY:-}" ]; then
  export DISPLAY=:95
  Xvfb "$DISPLAY" -screen 0 1280x720x24 >/dev/null 2>&1 &
  xvfb=$!
  sleep 1
fi
work=$(mktemp -d)
trap '[ -n "$xvfb" ] && kill "$xvfb" 2>/dev/null; rm -rf "$work"' EXIT

echo "building ..." >&2
dotnet publish src/EyeClinic.Desktop -c Release -r $rid -o "$out/single" >"$work/build.log" 2>&1 || { cat "$work/build.log" >&2; exit 1; }
have_aot=1
dotnet publish src/EyeClinic.Desktop -c Release -r $rid -p:PublishAot=true -o "$out/native" >"$work/aot.log" 2>&1 || have_aot=0
dotnet build src/EyeClinic.Desktop -c Release >"$work/build.log" 2>&1 || { cat "$work/build.log" >&2; exit 1; }

probe() {
  rm -rf "$work/home"; mkdir -p "$work/home"
  EYECLINIC_SETTINGS="$work/home/s.json" EYECLINIC_STARTUP_PROBE=$(date +%s%N) "$@" --size 1280x720 --seconds 1.5 \
    >/dev/null 2>"$work/err" || true
  local f w r
  f=$(sed -n 's/^startup first-swap-ms=//p' "$work/err" | head -1)
  w=$(sed -n 's/^startup whole-frame=[0-9]* ms=//p' "$work/err" | head -1)
  r=$(sed -n 's/^startup peak-rss-mib=//p' "$work/err" | head -1)
  echo "${f:-nan} ${w:-nan} ${r:-nan}"
}

: >"$work/figures"
for i in $(seq 1 "$runs"); do
  echo "single $(probe "$out/single/eyeclinic")" >>"$work/figures"
  [ "$have_aot" = 1 ] && echo "native $(probe "$out/native/eyeclinic")" >>"$work/figures"
  echo "dotnet-run $(probe dotnet run --project src/EyeClinic.Desktop -c Release --no-build --)" >>"$work/figures"
done

echo "release sizes: single $(du -sm "$out/single" | cut -f1) MB (program $(( $(stat -c %s "$out/single/eyeclinic") / 1048576 )) MB)$(
  [ "$have_aot" = 1 ] && echo ", native $(du -sm "$out/native" | cut -f1) MB (program $(( $(stat -c %s "$out/native/eyeclinic") / 1048576 )) MB)")"
awk '
  $2 != "nan" { n[$1]++; f[$1, n[$1]] = $2; w[$1, n[$1]] = $3; r[$1, n[$1]] = $4 }
  function median(a, k, c,   i, j, t, v) {
    for (i = 1; i <= c; i++) v[i] = a[k, i]
    for (i = 1; i <= c; i++) for (j = i + 1; j <= c; j++) if (v[j] + 0 < v[i] + 0) { t = v[i]; v[i] = v[j]; v[j] = t }
    return c % 2 ? v[(c + 1) / 2] : (v[c / 2] + v[c / 2 + 1]) / 2
  }
  END {
    printf "%-11s %5s %14s %14s %12s   (runs that drew no frame are left out)\n", "build", "runs", "first swap ms", "whole frame ms", "peak RSS MiB"
    for (k in n) printf "%-11s %5d %14.0f %14.0f %12.0f\n", k, n[k], median(f, k, n[k]), median(w, k, n[k]), median(r, k, n[k])
  }' "$work/figures"
