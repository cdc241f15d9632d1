using EyeClinic.Art;
using EyeClinic.Host.Audio;
using EyeClinic.Host.Resources;

namespace EyeClinic.Desktop.Driver;

/// <summary>Where the run's pictures and sounds come from, and which characters have letters.</summary>
public sealed record AssetSources(ISpriteSource? Sprites, IClipSource? Clips, Func<char, bool>? HasGlyph)
{
    /// <summary>The art kit's painters (with PNG replacements) and the synthesized sound bank; nothing is made before it is asked for.</summary>
    public static AssetSources Create() =>
        new(new ArtKit(log: m => Console.Error.WriteLine("eyeclinic: " + m)), new BankClips(new SoundBank()), BlockFont.Has);

    private sealed class BankClips : IClipSource
    {
        private readonly SoundBank _bank;
        public BankClips(SoundBank bank) { _bank = bank; }
        public AudioClip? Find(string name) => _bank.Has(name) ? _bank.Get(name) : null;
        public bool Loops(string name) => _bank.Loops(name);
    }
}
