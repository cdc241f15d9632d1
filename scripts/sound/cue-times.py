#!/usr/bin/env python3
"""Where each sounded cue of a trace is heard in a recording: the cue's exported clip is matched against the
recording's 5 ms envelope near the cue's trace time. Also reports the loudest kink (a click) in the recording.

    cue-times.py RECORDING.wav TRACE.jsonl SOUNDS_DIR
RECORDING is mono 16-bit at 48 kHz; SOUNDS_DIR holds the export of --sounds (its WAVs are resampled with sox)."""
import json, math, os, struct, subprocess, sys, tempfile, wave

rec_path, trace_path, sounds = sys.argv[1:4]
H = 240

def load(p):
    w = wave.open(p)
    n = w.getnframes()
    return [v / 32768 for v in struct.unpack('<%dh' % n, w.readframes(n))], w.getframerate()

def env(s):
    d = [s[i] - s[i - 1] for i in range(1, len(s))]
    return [math.sqrt(sum(x * x for x in d[i:i + H]) / H) for i in range(0, len(d) - H, H)]

rec, rate = load(rec_path)
cues = [json.loads(l) for l in open(trace_path) if '"sound"' in l and '"sounded":true' in l]
source = {'PLAY_HeartbeatsSound': '_heartbeatSound', 'PLAY_PopoutSound': '_popoutSound', 'PLAY_BloodPressureSound': '_blood_PressureSound',
          'PLAY_WeldoneSound': '_weldoneSound', 'PLAY_PopupSound': '_popupSound', 'PLAY_JoystickDetectSound': '_joystickDetectSound',
          'PLAY_GamePlayMusicSound': '_gameplayMusicSound', 'PLAY_SplashBackgroundMusicSound': '_splashBackgroundMusicSound',
          'Play_ButtonTap': '_buttopTap_1', 'Play_CharacterSelection': '_CharacterSelection',
          'PLAY_TweezerSound': '_tweezerSound', 'PLAY_DoneEffectSound': '_doneEffectSound', 'PLAY_TissueWipingSound': '_tissueWipingSound',
          'PLAY_GoodJobWithChimeAndApplaudSound': '_goodJobWithChimeAndApplauseSound', 'PLAY_LaserSound': '_laserSound', 'PLAY_ShowerSound': '_showerSound'}
tmp = tempfile.mkdtemp()

def match(c, lo, hi):
    """The best place for the cue's clip in the recording with its start between lo and hi seconds."""
    name = source[c['cue']]
    clip_path = os.path.join(tmp, name + '.wav')
    if not os.path.exists(clip_path):
        # a tune is known by its first three seconds
        trim = ['trim', '0', '3'] if 'Music' in name else []
        subprocess.run(['sox', os.path.join(sounds, name + '.wav'), '-r', str(rate), clip_path] + trim, check=True)
    clip, _ = load(clip_path)
    ce = env(clip)
    a = max(0, int(lo * rate))
    re = env(rec[a:int(hi * rate) + len(clip)])
    best = (-1, 0)
    for lag in range(0, max(1, min(len(re) - len(ce), int((hi - lo) * rate / H)))):
        seg = re[lag:lag + len(ce)]
        num = sum(x * y for x, y in zip(seg, ce))
        den = math.sqrt(sum(x * x for x in seg) * sum(y * y for y in ce)) + 1e-12
        best = max(best, (num / den, lag))
    return a / rate + best[1] * H / rate, best[0]

# the recording starts when the sound device opens, some time after the trace's clock: take the median lead of
# the cues that are alone (not repeated within a second), then look for every cue within 0.1 s of its place
known = [c for c in cues if c['cue'] in source]
alone = [c for c in known if 'Music' not in c['cue'] and not any(d is not c and d['cue'] == c['cue'] and abs(d['t'] - c['t']) < 1 for d in known)]
leads = sorted(c['t'] - match(c, c['t'] - 3.0, c['t'] + 0.2)[0] for c in (alone or known))
lead = leads[len(leads) // 2] if leads else 0
print('the recording starts %.3f s after the trace clock' % lead)
for c in cues:
    if c['cue'] not in source:
        print('%-30s trace %7.3f' % (c['cue'], c['t']))
        continue
    heard, score = match(c, c['t'] - lead - 0.1, c['t'] - lead + 0.1)
    print('%-30s trace %7.3f  heard %7.3f  late by %6.3f  match %.2f' % (c['cue'], c['t'], heard, heard - (c['t'] - lead), score))

B = rate // 50
worst = []
for b in range(0, len(rec) - B, B):
    seg = rec[b:b + B]
    worst.append((max(abs(seg[i + 1] - 2 * seg[i] + seg[i - 1]) for i in range(1, B - 1)), b / rate))
worst.sort(reverse=True)
med = sorted(w for w, _ in worst)[len(worst) // 2]
print('largest kinks |x[n+1]-2x[n]+x[n-1]| (20 ms blocks; median %.4f):' % med, ', '.join('%.4f at %.2f s' % w for w in worst[:5]))

# a gap: at least 2 ms of silence (within two steps of 16 bits) right after sound that was not fading away, as when
# a stream runs dry or a sound is cut mid-wave
gaps, run = [], 0
for i, v in enumerate(rec):
    if abs(v) <= 2 / 32768:
        run += 1
        continue
    start = i - run
    if run >= rate // 500 and start > rate // 200 and max(abs(x) for x in rec[start - rate // 1000:start]) > 0.01:
        gaps.append(start / rate)
    run = 0
print('sound cut to silence (gaps of 2 ms or more after a loud millisecond): %d%s' % (len(gaps), (' at ' + ', '.join('%.2f s' % g for g in gaps[:10])) if gaps else ''))
