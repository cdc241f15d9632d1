#!/usr/bin/env bash
# Records what the speakers get while a stage is played in a real window (by default the vitals stage, with
# scripts/sound/vitals.play), and checks the recording: where each cue is heard against the trace, the sharpest
# kink (a click) anywhere in it, and any gap of silence.
#
#   DISPLAY=:N scripts/sound/record.sh [-o DIR] [-s SECONDS] [-c SCENE -p PLAY_SCRIPT]
#   e.g. -c GamePlay2 -p scripts/play/cleaning.txt -s 40 for the laser and shower loops
#
# The game's default ALSA device is replaced (through a HOME of its own with an .asoundrc) by ALSA's file plugin,
# which writes every sample the game sends to DIR/recording.wav and passes it on to a PulseAudio null sink that
# takes it at the pace of a real card. Needs an X display (an Xvfb), sox, python3 and pulseaudio (Debian
# packages; only this check uses them). Writes DIR/recording.wav (mono 16-bit), DIR/trace.jsonl, DIR/sounds/
# (the bank's export with its figures.txt), DIR/recording.png (spectrogram) and prints the cue report.
set -euo pipefail
cd "$(dirname "$0")/../.."

out=sound-check
seconds=82
scene=GamePlayCommon
play=scripts/sound/vitals.play
while getopts "o:s:c:p:" opt; do
  case "$opt" in
    o) out=$OPTARG ;;
    s) seconds=$OPTARG ;;
    c) scene=$OPTARG ;;
    p) play=$OPTARG ;;
    *) echo "usage: $0 [-o DIR] [-s SECONDS] [-c SCENE -p PLAY_SCRIPT]" >&2; exit 2 ;;
  esac
done
if [ -z "${DISPLAY:-}" ]; then echo "$0: no DISPLAY; start an Xvfb and set DISPLAY" >&2; exit 2; fi
for tool in sox python3 pulseaudio; do
  command -v "$tool" >/dev/null || { echo "$0: $tool is missing (apt-get install $tool)" >&2; exit 2; }
done

mkdir -p "$out"
out=$(cd "$out" && pwd)
dotnet build src/EyeClinic.Desktop -c Release -v q -nologo >/dev/null
bin=src/EyeClinic.Desktop/bin/Release/net10.0/eyeclinic
"$bin" --sounds "$out/sounds" >/dev/null

work=$(mktemp -d)
pulse_pid=
cleanup() { [ -n "$pulse_pid" ] && kill "$pulse_pid" 2>/dev/null; rm -rf "$work"; }
trap cleanup EXIT
pulseaudio -n --daemonize=no --exit-idle-time=-1 --disallow-exit --log-target=stderr \
  -L "module-null-sink sink_name=paced rate=48000" \
  -L "module-native-protocol-unix socket=$work/pulse.sock auth-anonymous=1" 2>"$work/pulse.log" &
pulse_pid=$!
for _ in $(seq 50); do [ -S "$work/pulse.sock" ] && break; sleep 0.1; done

mkdir -p "$work/home/.config/pulse"
echo "autospawn = no" > "$work/home/.config/pulse/client.conf"
cat > "$work/home/.asoundrc" <<ALSA
pcm.!default {
  type file
  slave.pcm "paced"
  file "$work/raw.wav"
  format "wav"
}
pcm.paced {
  type pulse
  server "unix:$work/pulse.sock"
}
ALSA
echo '{ "SelectedCharacter": 1, "keysound": 1, "SfxKeySound": 1 }' > "$work/settings.json"

# PULSE_SERVER points nowhere so that the game's audio library skips PulseAudio and opens the ALSA default
HOME="$work/home" PULSE_SERVER="unix:$work/none" "$bin" --scene "$scene" --no-ads --seed 5 --size 1280x720 \
  --settings "$work/settings.json" --script "$play" --trace "$out/trace.jsonl" --seconds "$seconds"

# the file plugin labels the samples as 32-bit integers, but they are the floats the game's mixer wrote
tail -c +45 "$work/raw.wav" > "$work/raw.f32"
sox -t raw -e floating-point -b 32 -c 2 -r 48000 "$work/raw.f32" -b 16 "$out/recording.wav" remix 1
sox "$out/recording.wav" -n spectrogram -x 1600 -y 400 -z 90 -t "$scene, recorded" -o "$out/recording.png"
python3 scripts/sound/cue-times.py "$out/recording.wav" "$out/trace.jsonl" "$out/sounds"
# Note: PulseAudio takes the first second or so of samples into its buffer at once, so the recording starts that
# much into the run; the report's first line gives the offset, and every cue after it is placed against the trace.
