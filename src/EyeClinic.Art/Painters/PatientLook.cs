using EyeClinic.Art.Style;
using SkiaSharp;

namespace EyeClinic.Art.Painters;

/// <summary>How a patient looks: the parts that stay the same in every mood frame.</summary>
public sealed record PatientLook(
    SKColor Skin, SKColor Hair, HairStyle Style, SKColor Shirt, SKColor Iris, bool Lashes, bool Freckles)
{
    /// <summary>
    /// The four patients; 1 and 2 are the children of the selection screen, 2 is the one that unlocks. Shirts are
    /// warm colours that stand out from the rooms (mint walls, sky floors, green hills).
    /// </summary>
    public static PatientLook ForPatient(int n) => n switch
    {
        1 => new(new SKColor(0xF6, 0xCF, 0xA8), new SKColor(0x5A, 0x35, 0x24), HairStyle.Pigtails, Palette.Coral, new SKColor(0x8A, 0x5A, 0x2B), true, false),
        2 => new(new SKColor(0xC6, 0x8A, 0x5E), new SKColor(0x2E, 0x22, 0x2A), HairStyle.Curls, Palette.Sun, new SKColor(0x5B, 0x3A, 0x22), false, false),
        3 => new(new SKColor(0xFF, 0xE0, 0xC8), new SKColor(0xE8, 0x7A, 0x3A), HairStyle.Bob, Palette.Lilac, new SKColor(0x4E, 0xA8, 0x5C), true, true),
        _ => new(new SKColor(0xF2, 0xC2, 0x98), new SKColor(0xF2, 0xC8, 0x5B), HairStyle.Tuft, Palette.CoralDeep, new SKColor(0x3C, 0x8C, 0xD8), false, false),
    };
}
