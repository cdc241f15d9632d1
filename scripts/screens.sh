#!/usr/bin/env bash
# Screenshots of scenes at several window sizes, for looking at a layout the way a player sees it.
#
#   scripts/screens.sh [-o DIR] [-s "800x600 1024x768 ..."] [-p "1 2 3 4"] [-t SECONDS] [-b] [-x SCRIPT] [-n NAME] [-l] [-L CODE] SCENE...
#
# For every scene, size and patient it opens the game in a real window of that size (an X display must be
# set: DISPLAY, e.g. an Xvfb), starts it in the scene with that patient chosen, and writes
# DIR/<scene>_<W>x<H>_p<N>.png after SECONDS (default 3: the fade has cleared). With -b it also writes a
# burst of shots 0.05 s apart around the first blink of the patient (DIR/blink_<scene>_p<N>_<k>.png).
# With -x the game plays SCRIPT (taps and keys, the game's script language) from the start, so a dialog or a
# later moment can be shot; -l leaves patient 2 locked (both routes not yet played); -n NAME replaces the scene in the file names (e.g. -n exit-dialog);
# -L CODE plays in that language (--lang) and adds _CODE to the file names.
# Scenes: Splash MainScreen SelectionScreen GamePlayCommon GamePlay1 ... (the game's own scene names).
set -euo pipefail
cd "$(dirname "$0")/.."

out=screens
sizes="800x600 1024x768 1280x720 2560x1080"
patients="1"
at=3
blink=0
script=""
label=""
done_routes=1
lang=""
while getopts "o:s:p:t:bx:n:lL:" opt; do
  case "$opt" in
    o) out=$OPTARG ;;
    s) sizes=$OPTARG ;;
    p) patients=$OPTARG ;;
    t) at=$OPTARG ;;
    b) blink=1 ;;
    x) script=$OPTARG ;;
    n) label=$OPTARG ;;
    l) done_routes=0 ;;
    L) lang=$OPTARG ;;
    *) echo "usage: $0 [-o DIR] [-s SIZES] [-p PATIENTS] [-t SECONDS] [-b] [-x SCRIPT] [-n NAME] [-l] [-L CODE] SCENE..." >&2; exit 2 ;;
  esac
done
shift $((OPTIND - 1))
if [ $# -eq 0 ]; then echo "usage: $0 [-o DIR] [-s SIZES] [-p PATIENTS] [-t SECONDS] [-b] [-x SCRIPT] [-n NAME] [-l] [-L CODE] SCENE..." >&2; exit 2; fi
extra=()
if [ -n "$script" ]; then extra=(--script "$(cd "$(dirname "$script")" && pwd)/$(basename "$script")"); fi
suffix=""
if [ -n "$lang" ]; then extra+=(--lang "$lang"); suffix="_$lang"; fi
if [ -z "${DISPLAY:-}" ]; then echo "$0: no DISPLAY; start an Xvfb and set DISPLAY" >&2; exit 2; fi

mkdir -p "$out"
dotnet build src/EyeClinic.Desktop -c Release -v q -nologo >/dev/null
bin=src/EyeClinic.Desktop/bin/Release/net10.0/eyeclinic
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT

for scene in "$@"; do
  name=${label:-$scene}
  for p in $patients; do
    # a settings file of its own for every run: this patient chosen, the game started before, both routes done
    settings="$work/settings-$p.json"
    for size in $sizes; do
      printf '{"SelectedCharacter": %s, "isapplaunchedfirsttime": 1, "CHAR_1_G1_DONE": %s, "CHAR_1_G2_DONE": %s}\n' "$p" "$done_routes" "$done_routes" > "$settings"
      shots=(--screenshot "$at:$out/${name}_${size}_p${p}${suffix}.png")
      end=$(awk -v a="$at" 'BEGIN { print a + 1.5 }')
      if [ "$blink" = 1 ]; then
        # the stages blink every 1.5 s: shots every 0.05 s over two blinks catch a shut frame
        for k in $(seq 0 39); do
          t=$(awk -v a="$at" -v k="$k" 'BEGIN { printf "%.2f", a + k * 0.05 }')
          shots+=(--screenshot "$t:$out/blink_${name}_p${p}_$(printf %02d "$k").png")
        done
        end=$(awk -v a="$at" 'BEGIN { print a + 3.5 }')
      fi
      first="$out/${name}_${size}_p${p}${suffix}.png"
      rm -f "$first"
      for try in 1 2 3 4; do
        "$bin" --size "$size" --scene "$scene" --settings "$settings" --no-ads --seed 1 --seconds "$end" "${extra[@]}" "${shots[@]}" \
          >"$work/out.txt" 2>&1 || { echo "$scene $size p$p failed:"; cat "$work/out.txt"; }
        [ -f "$first" ] && break
        sleep 1   # a window that could not open (the X server busy) is tried again
      done
      if [ -f "$first" ]; then echo "$first"; else echo "$scene $size p$p: no screenshot"; cat "$work/out.txt"; fi
    done
  done
done
