using EyeClinic.Art.Kit;
using EyeClinic.Art.Style;
using EyeClinic.Content;
using SkiaSharp;

namespace EyeClinic.Art.Painters;

/// <summary>
/// The game's icon: the logo's big friendly eye and doctor's cross on the logo's sky badge, square, so that it
/// reads at 16 px in a title bar as well as at 512 px in a launcher.
/// </summary>
public static class AppIconArt
{
    /// <summary>The resource path of the icon.</summary>
    public static readonly string IconPath = Pictures.App.Icon.Path;

    /// <summary>The resource path of the big pointer the game draws over its window instead of the system's.</summary>
    public static readonly string PointerPath = Pictures.UI.Pointer.Path;

    /// <summary>The icon's painter (512 × 512) and the pointer's (128 × 128, its tip at the top-left corner).</summary>
    public static IEnumerable<PainterEntry> Entries()
    {
        yield return new(Pictures.App.Icon, Icon);
        yield return new(Pictures.UI.Pointer, Pointer);
    }

    // A fat, rounded arrow in the kit's outline, easy to follow for a child's eye; its tip is the pressed point.
    private static void Pointer(SKCanvas c)
    {
        using var raw = Ink.Build(b =>
        {
            b.MoveTo(10, 8);
            b.LineTo(10, 102);
            b.LineTo(36, 80);
            b.LineTo(54, 118);
            b.LineTo(74, 108);
            b.LineTo(56, 72);
            b.LineTo(92, 70);
            b.Close();
        });
        using var arrow = Ink.Rounded(raw, 7);
        Ink.Shape(c, arrow, Palette.Sun, 7);
    }

    private static void Icon(SKCanvas c)
    {
        using var badge = Ink.RoundRect(14, 14, 484, 484, 118);
        Ink.Shape(c, badge, Palette.Sky, 12);
        using var inner = Ink.RoundRect(44, 44, 424, 424, 92);
        Ink.Flat(c, inner, Palette.Cream, 8);
        ShellArt.LogoEye(c, 244, 282, 168, 12);
        ShellArt.DoctorCross(c, 406, 112, 120, 9);
        using var star = Ink.Star(96, 104, 34, 16);
        Ink.Shape(c, star, Palette.Sun, 6, shadow: false);
    }
}
