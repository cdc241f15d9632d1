using EyeClinic.Art;
using EyeClinic.Host.Audio;
using EyeClinic.Host.Resources;

namespace EyeClinic.Desktop.Driver;

/// <summary>Where the run's pictures and sounds come from, and which characters have letters.</summary>
public sealed record AssetSources(ISpriteSource? Sprites, IClipSource? Clips, Func<char, bool>? HasGlyph)
{
    /// <summary>The art kit's painters (with PNG replacements) and the synthesized sound bank; nothing is made before it is asked for.</summary>
    public static AssetSources Create() =>
        new(new ArtKit(log: m => Console.Error.WriteLine("eyeclinic: " + m)), new BankClips(new SoundBank(log: m => Console.Error.WriteLine("eyeclinic: " + m))), BlockFont.Has);

    /// <summary>
    /// The sound bank as the host's clip source. Clips are handed out at once and synthesized on worker threads
    /// as soon as the first is asked for; a clip needed before its turn is made on the spot.
    /// </summary>
    public sealed class BankClips : IClipSource
    {
        private readonly SoundBank _bank;
        private readonly Dictionary<string, AudioClip> _clips = new(StringComparer.Ordinal);
        private bool _warming;

        public BankClips(SoundBank bank) { _bank = bank; }

        public AudioClip? Find(string name)
        {
            if (!_bank.Has(name)) return null;
            if (!_warming)
            {
                _warming = true;
                var all = _bank.Names.Select(Clip).ToArray();
                // one work item a clip, the tunes first: they take longest, and a range of clips per thread would put both on one
                foreach (var clip in all) ThreadPool.QueueUserWorkItem(_ => clip.Prepare());
            }
            return Clip(name);
        }

        private AudioClip Clip(string name)
        {
            if (!_clips.TryGetValue(name, out var clip))
                _clips[name] = clip = new AudioClip(name, () => _bank.Get(name).Samples, _bank.SampleRate(name));
            return clip;
        }

        public bool Loops(string name) => _bank.Loops(name);
    }
}
