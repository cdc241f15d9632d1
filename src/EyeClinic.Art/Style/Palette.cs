using SkiaSharp;

namespace EyeClinic.Art.Style;

/// <summary>The game's small warm palette; every painter takes its colours from here.</summary>
public static class Palette
{
    /// <summary>Outline and text ink: a deep plum, softer than black.</summary>
    public static readonly SKColor Ink = new(0x3A, 0x2E, 0x4F);
    /// <summary>Paper, panels and button faces.</summary>
    public static readonly SKColor Cream = new(0xFF, 0xF6, 0xE8);
    /// <summary>Highlights, eye whites, tissues.</summary>
    public static readonly SKColor White = new(0xFF, 0xFF, 0xFF);
    /// <summary>Skies, letter buttons, a shirt.</summary>
    public static readonly SKColor Sky = new(0x8F, 0xD3, 0xFF);
    /// <summary>Deeper sky: icons, the shower, outlines of water.</summary>
    public static readonly SKColor SkyDeep = new(0x4B, 0xA3, 0xE8);
    /// <summary>Walls of the clinic, hills, a shirt.</summary>
    public static readonly SKColor Mint = new(0x86, 0xE3, 0xBE);
    /// <summary>Deeper mint: the tick, the play button, the stethoscope tube.</summary>
    public static readonly SKColor MintDeep = new(0x3D, 0xBE, 0x8B);
    /// <summary>Stars, number buttons, the sun.</summary>
    public static readonly SKColor Sun = new(0xFF, 0xD4, 0x5C);
    /// <summary>Deeper sun: the lock, the settings button.</summary>
    public static readonly SKColor SunDeep = new(0xF5, 0xA6, 0x23);
    /// <summary>Warm accents: hearts, the cuff, buttons.</summary>
    public static readonly SKColor Coral = new(0xFF, 0x8A, 0x80);
    /// <summary>Deeper coral: the close button, high readings.</summary>
    public static readonly SKColor CoralDeep = new(0xE8, 0x5D, 0x6A);
    /// <summary>Panels, the chart board, a shirt.</summary>
    public static readonly SKColor Lilac = new(0xC9, 0xA7, 0xFF);
    /// <summary>Deeper lilac: the laser, the pump bulb.</summary>
    public static readonly SKColor LilacDeep = new(0x9B, 0x6F, 0xE0);
    /// <summary>Flowers, bunting, the soft laser beam.</summary>
    public static readonly SKColor Pink = new(0xFF, 0xB3, 0xD1);
    /// <summary>Metal parts of the instruments.</summary>
    public static readonly SKColor Steel = new(0xDD, 0xE6, 0xF0);
    /// <summary>Shaded metal: cables, springs, hinges.</summary>
    public static readonly SKColor SteelDeep = new(0x9A, 0xAA, 0xBD);
    /// <summary>The dark screens of the machines.</summary>
    public static readonly SKColor Screen = new(0x24, 0x3B, 0x55);
    /// <summary>The glowing traces on the screens.</summary>
    public static readonly SKColor ScreenGlow = new(0x7C, 0xF5, 0xC4);
    /// <summary>Tears, water, glass.</summary>
    public static readonly SKColor Water = new(0xA8, 0xE6, 0xFF);
    /// <summary>Cheeks.</summary>
    public static readonly SKColor Blush = new(0xFF, 0x7E, 0x8F);
    /// <summary>Dirt on the eye.</summary>
    public static readonly SKColor Dirt = new(0x9C, 0x7A, 0x4E);

    /// <summary>Mixes a colour towards white by t (0 none, 1 white).</summary>
    public static SKColor Lighten(SKColor c, float t) => Mix(c, White, t);

    /// <summary>Mixes a colour towards the ink by t.</summary>
    public static SKColor Darken(SKColor c, float t) => Mix(c, new SKColor(0x2A, 0x1E, 0x3A), t);

    /// <summary>Linear mix of two colours, alpha included.</summary>
    public static SKColor Mix(SKColor a, SKColor b, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return new SKColor(
            (byte)MathF.Round(a.Red + (b.Red - a.Red) * t),
            (byte)MathF.Round(a.Green + (b.Green - a.Green) * t),
            (byte)MathF.Round(a.Blue + (b.Blue - a.Blue) * t),
            (byte)MathF.Round(a.Alpha + (b.Alpha - a.Alpha) * t));
    }

    /// <summary>The colour with alpha a (0..1).</summary>
    public static SKColor Alpha(SKColor c, float a) => c.WithAlpha((byte)MathF.Round(Math.Clamp(a, 0f, 1f) * 255));
}
