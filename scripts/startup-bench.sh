#!/usr/bin/env bash
# Paired start-up and memory figures: the game against a plain Raylib-cs program (bench/PlainRaylib, the same
# window: 1280 x 720, resizable, vsync, 60 fps), each run alternately under X, timed from just before the
# process starts to its first buffer swap (and to its first whole frame: every picture painted).
# Then, per scene, the game's peak resident memory against the plain program holding the same textures.
#
#   scripts/startup-bench.sh [RUNS] [--start-only]   (default 10 pairs; DISPLAY is used when set, else Xvfb on :97;
#                                                   --start-only stops after the start-up table)
#
# Builds go to out/startup/ (ignored by git). Needs Xvfb when no DISPLAY is set.
set -euo pipefail
cd "$(dirname "$0")/.."
runs=${1:-10}
start_only=; [ "${2:-}" = --start-only ] && start_only=1
out=out/startup
export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1

xvfb_pid=
if [ -z "${DISPLAY:-}" ]; then
  export DISPLAY=:97
  Xvfb "$DISPLAY" -screen 0 1280x720x24 -noreset >/dev/null 2>&1 &
  xvfb_pid=$!
  sleep 1
fi
work=$(mktemp -d)
cleanup() { [ -n "$xvfb_pid" ] && kill "$xvfb_pid" 2>/dev/null; rm -rf "$work"; }
trap cleanup EXIT

echo "building ..." >&2
rid=linux-x64
pub() { dotnet publish "$1" -c Release -o "$2" "${@:3}" >"$work/build.log" 2>&1 || { cat "$work/build.log" >&2; exit 1; }; }
# plain: framework-dependent, compiled as it runs; plain-r2r: precompiled (ReadyToRun) beside the shared runtime;
# game: the Release build the README's run command starts and the tests use (framework-dependent, the game's own
# assemblies precompiled by the build);
# release: the project's own release form for one platform (self-contained, trimmed, one ReadyToRun file);
# aot: compiled to native code (NativeAOT), when this machine can build it (a C toolchain is needed).
pub bench/PlainRaylib "$out/plain"
pub bench/PlainRaylib "$out/plain-r2r" -r $rid --self-contained false -p:PublishReadyToRun=true
pub src/EyeClinic.Desktop "$out/game-release" -r $rid
aot=
if dotnet publish src/EyeClinic.Desktop -c Release -r $rid -p:PublishAot=true -p:CppCompilerAndLinker=${CC_FOR_AOT:-gcc} -o "$out/game-aot" >"$work/aot.log" 2>&1; then aot=game-aot
else echo "NativeAOT build failed; left out (see the last lines):" >&2; tail -5 "$work/aot.log" >&2; fi
dotnet build src/EyeClinic.Desktop -c Release >"$work/build.log" 2>&1 || { cat "$work/build.log" >&2; exit 1; }

# one run: prints "first-swap-ms whole-frame-swap whole-frame-ms peak-rss-mib"
probe() {
  local log="$work/run.log"
  rm -rf "$work/home"; mkdir -p "$work/home"
  local status=0
  EYECLINIC_SETTINGS="$work/home/settings.json" EYECLINIC_STARTUP_PROBE=$(date +%s%N) "$@" >/dev/null 2>"$log" || status=$?
  if [ "$status" != 0 ]; then
    echo "exit status $status: $*" >>"$work/failures"
    { grep -v '^startup ' "$log" || true; } | tail -3 >>"$work/failures"
  fi
  local first whole wms rss
  first=$(sed -n 's/^startup first-swap-ms=//p' "$log" | head -1)
  whole=$(sed -n 's/^startup whole-frame=\([0-9]*\) .*/\1/p' "$log" | head -1)
  wms=$(sed -n 's/^startup whole-frame=[0-9]* ms=//p' "$log" | head -1)
  rss=$(sed -n 's/^startup peak-rss-mib=//p' "$log" | head -1)
  echo "${first:-nan} ${whole:-nan} ${wms:-nan} ${rss:-nan}"
}

declare -A cmd
cmd[plain]="$out/plain/plain-raylib --seconds 1.5"
cmd[plain-r2r]="$out/plain-r2r/plain-raylib --seconds 1.5"
cmd[game]="src/EyeClinic.Desktop/bin/Release/net10.0/eyeclinic --seconds 1.5"
cmd[game-release]="$out/game-release/eyeclinic --seconds 1.5"
cmd[game-aot]="$out/game-aot/eyeclinic --seconds 1.5"
# the README's run command, which builds only when something changed
cmd[readme-run]="dotnet run play.cs -- --seconds 1.5"
order=(plain game-release plain-r2r game $aot readme-run)

for v in "${order[@]}"; do : >"$work/$v"; done
load_before=$(cut -d' ' -f1-3 /proc/loadavg)
for ((i = 1; i <= runs; i++)); do
  echo "pair $i/$runs" >&2
  for v in "${order[@]}"; do
    # shellcheck disable=SC2086
    probe ${cmd[$v]} >>"$work/$v"
  done
done

median() { sort -g | awk '{a[NR]=$1} END {if (NR==0) print "nan"; else if (NR%2) print a[(NR+1)/2]; else print (a[NR/2]+a[NR/2+1])/2}'; }
col() { awk -v c="$1" '$c != "nan" {print $c}' "$2" | median; }
worst() { awk -v c="$1" '$c != "nan" && $c > m {m = $c} END {print m + 0}' "$2"; }

echo
echo "machine: $(nproc) cores, $(awk -F': ' '/model name/ {print $2; exit}' /proc/cpuinfo), $(free -g | awk '/Mem:/ {print $2}') GiB; display $DISPLAY; $runs runs each, alternating"
echo "load (1, 5, 15 min): $load_before before the runs, $(cut -d' ' -f1-3 /proc/loadavg) after"
printf '%-12s %16s %18s %12s %18s %14s\n' build "first swap (ms)" "whole frame (swap)" "(worst swap)" "whole frame (ms)" "peak RSS MiB"
for v in "${order[@]}"; do
  printf '%-12s %16s %18s %12s %18s %14s\n' "$v" "$(col 1 "$work/$v")" "$(col 2 "$work/$v")" "$(worst 2 "$work/$v")" "$(col 3 "$work/$v")" "$(col 4 "$work/$v")"
done
p=$(col 1 "$work/plain"); pr=$(col 1 "$work/plain-r2r")
# the goal: the game's first whole frame against the plain program's first frame, pair by pair (the median of
# each round's ratio, so a slow moment of the machine counts against both)
paired() { paste -d' ' <(awk -v c="$1" '{print $c}' "$2") <(awk '{print $1}' "$3") | awk '$1 != "nan" && $2 != "nan" {print $1 / $2}' | median; }
for v in game game-release $aot readme-run; do
  g=$(col 1 "$work/$v")
  echo "$v first swap / plain: $(awk -v g="$g" -v p="$p" 'BEGIN {printf "%.2f", g / p}')x   / plain-r2r: $(awk -v g="$g" -v p="$pr" 'BEGIN {printf "%.2f", g / p}')x" \
       "  whole frame / plain's first, paired: $(printf '%.2f' "$(paired 3 "$work/$v" "$work/plain")")x   / plain-r2r's: $(printf '%.2f' "$(paired 3 "$work/$v" "$work/plain-r2r")")x"
done

if [ -s "$work/failures" ]; then echo; echo "runs that failed:"; cat "$work/failures"; : >"$work/failures"; fi
[ -n "$start_only" ] && exit 0

# memory: each scene on its own for a few seconds, against the plain program holding that scene's textures
echo
echo "memory per scene (peak RSS, median of 3): game (release build) against the plain program (ReadyToRun) with the same textures"
dotnet run --project bench/EyeClinic.Bench -c Release -- --scenes-only --textures "$work/textures" >"$work/bench.log" 2>&1 || true
printf '%-18s %10s %10s %8s\n' scene game plain ratio
for f in "$work"/textures/*.txt; do
  scene=$(basename "$f" .txt)
  : >"$work/mem-game"; : >"$work/mem-plain"
  for ((i = 1; i <= 3; i++)); do
    probe "$out/plain-r2r/plain-raylib" --seconds 3 --textures "$f" >>"$work/mem-plain"
    secs=4; [ "$scene" = Splash ] && secs=1.8 # the splash loads the menu at 2 s
    probe "$out/game-release/eyeclinic" --seconds $secs --scene "$scene" --no-ads >>"$work/mem-game"
  done
  g=$(col 4 "$work/mem-game"); p=$(col 4 "$work/mem-plain")
  printf '%-18s %10s %10s %7.2fx\n' "$scene" "$g" "$p" "$(awk -v g="$g" -v p="$p" 'BEGIN {print g / p}')"
done
if [ -s "$work/failures" ]; then echo; echo "runs that failed:"; cat "$work/failures"; fi
