using EyeClinic.Art;
using EyeClinic.Host.Audio;
using EyeClinic.Host.Resources;

namespace EyeClinic.Desktop.Driver;

/// <summary>Where the run's pictures and sounds come from, and which characters have letters.</summary>
public sealed record AssetSources(ISpriteSource? Sprites, IClipSource? Clips, Func<char, bool>? HasGlyph, ITextSource? Words = null)
{
    /// <summary>
    /// The art kit's painters (with PNG replacements) and the synthesized sound bank; nothing is made before it is
    /// asked for. With holdSounds the sounds' background making waits for <see cref="BankClips.Release"/>.
    /// </summary>
    public static AssetSources Create(bool holdSounds = false) =>
        new(new ArtKit(log: m => Console.Error.WriteLine("eyeclinic: " + m)),
            new BankClips(new SoundBank(log: m => Console.Error.WriteLine("eyeclinic: " + m)), holdSounds), BlockFont.Has, EyeClinic.Art.Text.ShapedText.Shared);

    /// <summary>
    /// The sound bank as the host's clip source. Clips are handed out at once and synthesized in the background
    /// as soon as the first is asked for, one after another on a thread of their own; a clip needed before its turn
    /// is made on the spot.
    /// </summary>
    public sealed class BankClips : IClipSource
    {
        private readonly SoundBank _bank;
        private readonly Dictionary<string, AudioClip> _clips = new(StringComparer.Ordinal);
        private bool _warming;

        // shut while the window opens and shows its first frame, which the making would slow down
        private readonly ManualResetEventSlim _released;

        public BankClips(SoundBank bank, bool held = false)
        {
            _bank = bank;
            _released = new ManualResetEventSlim(!held);
        }

        // with no speakers to play them, a clip's samples go once it is made: only its length is wanted
        private volatile bool _keepSamples;

        /// <summary>
        /// Lets a held background making begin (at once, or as soon as the first clip is asked for). With
        /// keepSamples the clips keep their samples for the speakers, which let go of them once they have a copy.
        /// </summary>
        public void Release(bool keepSamples = false)
        {
            _keepSamples = keepSamples;
            _released.Set();
        }

        public AudioClip? Find(string name)
        {
            if (!_bank.Has(name)) return null;
            if (!_warming)
            {
                _warming = true;
                var all = _bank.Names.Select(Clip).ToArray();
                // One warm-up thread makes the clips in turn, the tunes first (the splash tune is ready a fifth of a
                // second in, well before a stage needs the other). Making a clip takes several times its size in
                // scratch arrays: made side by side on every core they added up to a hundred megabytes at the start,
                // so they are made one at a time; once all are made, their scratch is given back at once.
                new Thread(() =>
                {
                    _released.Wait();
                    foreach (var clip in all)
                    {
                        clip.Prepare();
                        if (!_keepSamples) clip.LetGoOfSamples();
                    }
                    Platform.MemoryGiveBack.Now();
                }) { IsBackground = true, Name = "sound warm-up", Priority = ThreadPriority.BelowNormal }.Start();
            }
            return Clip(name);
        }

        private AudioClip Clip(string name)
        {
            if (!_clips.TryGetValue(name, out var clip))
                _clips[name] = clip = AudioClip.Sharing(name, () => _bank.Fresh(name), _bank.SampleRate(name));
            return clip;
        }

        public bool Loops(string name) => _bank.Loops(name);
    }
}
