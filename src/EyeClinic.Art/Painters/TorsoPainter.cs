using EyeClinic.Art.Style;
using EyeClinic.Content;
using SkiaSharp;

namespace EyeClinic.Art.Painters;

/// <summary>
/// Paints a seated patient's body, laid in front of the portrait's lower edge so that the two read as one child:
/// the picture starts just below the chin, repaints the portrait's neck, shoulders, collar and pocket exactly and
/// carries the same shirt on into sleeves, arms and a hem over the shorts, and the legs on past the picture's bottom,
/// which every scene places below the window's edge, so the child never ends in a cut. It is drawn in the portrait's own
/// pixels, so the scene only has to place it at <see cref="Left"/>, <see cref="Top"/> at the portrait's scale.
/// </summary>
public static class TorsoPainter
{
    /// <summary>Size of the torso picture, in portrait pixels.</summary>
    public const int Width = PatientGeometry.TorsoWidth, Height = PatientGeometry.TorsoHeight;

    /// <summary>Where the torso's top-left corner lies in the portrait's pixels: under the chin's shadow, above the shoulders.</summary>
    public const float Left = PatientGeometry.TorsoLeft, Top = PatientGeometry.TorsoTop;

    /// <summary>The bottom of the portrait picture; the shirt's shadow below it is the torso's, above it the portrait's.</summary>
    private const float PortraitBottom = FacePainter.Height;

    private const float Line = 7f;

    /// <summary>The arm pictures' box in the portrait's pixels (the left arm's; the right one is its mirror).</summary>
    public const float ArmLeft = 15, ArmTop = 740;
    /// <summary>The size of an arm picture.</summary>
    public const int ArmWidth = PatientGeometry.ArmWidth, ArmHeight = PatientGeometry.ArmHeight;
    /// <summary>The shoulder-side point an arm turns about, in the portrait's pixels (the left arm's).</summary>
    public const float ArmPivotX = 85, ArmPivotY = 790;

    /// <summary>
    /// The body without its arms: legs, shorts, the shirt with its sleeves, collar and pocket. The arms are pictures
    /// of their own (<see cref="PaintArm"/>), so a scene can raise them.
    /// </summary>
    public static void Paint(SKCanvas c, PatientLook look)
    {
        c.Save();
        c.Translate(-Left, -Top);
        foreach (int side in new[] { -1, 1 })
        {
            // the legs run on off the bottom of the picture: a child sitting up, seen from the front
            using var leg = Ink.Capsule(X(214, side), 1180, X(222, side), Top + Height + 80, 104);
            Ink.Shape(c, leg, look.Skin, Line, gloss: false);
        }
        using var shorts = Ink.RoundRect(128, 960, 344, 260, 70);
        Ink.Shape(c, shorts, Palette.Darken(look.Shirt, 0.45f), Line);
        FacePainter.Neck(c, look);
        using var shirt = FacePainter.ShirtTop(Below);
        // The portrait already casts the shoulders' shadow; casting it again above its bottom edge would darken it.
        c.Save();
        c.ClipRect(new SKRect(Left, PortraitBottom, Left + Width, Top + Height));
        Ink.Shadow(c, shirt, Line);
        c.Restore();
        Ink.Shape(c, shirt, look.Shirt, Line, shadow: false, gloss: false);
        Ink.Gloss(c, shirt, 0.3f);
        Seams(c, look, shirt);
        FacePainter.ShirtDetails(c, look);
        c.Restore();
    }

    /// <summary>
    /// One arm hanging from its sleeve (side −1 the picture's left, 1 its right), on a picture of
    /// <see cref="ArmWidth"/> × <see cref="ArmHeight"/> at the arm's box: the bare arm and hand, and over its top the
    /// sleeve's end, painted exactly as the body paints it, so at rest the arm lies on the body without a seam and a
    /// raised arm takes its sleeve's end with it.
    /// </summary>
    public static void PaintArm(SKCanvas c, PatientLook look, int side)
    {
        c.Save();
        c.Translate(-(side < 0 ? ArmLeft : FacePainter.Width - ArmLeft - ArmWidth), -ArmTop);
        using var arm = Ink.Capsule(X(82, side), 768, X(88, side), 982, 88);
        Ink.Shape(c, arm, look.Skin, Line, gloss: false);
        using var hand = Ink.Circle(X(90, side), 1004, 42);
        Ink.Shape(c, hand, look.Skin, Line, shadow: false);
        // the sleeve's end: the body's own shirt, clipped to the sleeve (outside its seam) round the pivot
        using var shirt = FacePainter.ShirtTop(Below);
        using var sleeve = Ink.Circle(X(80, side), 795, 56);
        c.ClipPath(sleeve, SKClipOperation.Intersect, true);
        c.ClipRect(side < 0 ? new SKRect(0, 700, 124, 900) : new SKRect(FacePainter.Width - 124, 700, FacePainter.Width, 900));
        Ink.Shape(c, shirt, look.Shirt, Line, shadow: false, gloss: false);
        Ink.Gloss(c, shirt, 0.3f);
        Seams(c, look, shirt);
        c.Restore();
    }

    /// <summary>The shirt below the shoulders, continuing the portrait's outline: right sleeve, right side, hem, left side, left sleeve.</summary>
    private static void Below(SKPathBuilder b)
    {
        b.CubicTo(560, 750, 564, 780, 568, 806);
        b.QuadTo(522, 824, 474, 802);
        b.CubicTo(470, 870, 468, 940, 468, 1006);
        b.QuadTo(300, 1034, 132, 1006);
        b.CubicTo(132, 940, 130, 870, 126, 802);
        b.QuadTo(78, 824, 32, 806);
        b.CubicTo(36, 780, 40, 750, 40, FacePainter.Height + 20);
    }

    /// <summary>Soft seams where the sleeves meet the body, and a lighter band round each sleeve's end.</summary>
    private static void Seams(SKCanvas c, PatientLook look, SKPath shirt)
    {
        c.Save();
        c.ClipPath(shirt, SKClipOperation.Intersect, true);
        foreach (int side in new[] { -1, 1 })
        {
            using var seam = Ink.Build(b => { b.MoveTo(X(150, side), 584); b.QuadTo(X(124, side), 690, X(126, side), 802); });
            Ink.Stroke(c, seam, 5f, Palette.Alpha(Palette.Darken(look.Shirt, 0.35f), 0.55f));
            using var band = Ink.Build(b => { b.MoveTo(X(30, side), 790); b.QuadTo(X(78, side), 808, X(128, side), 786); });
            Ink.Stroke(c, band, 12f, Palette.Lighten(look.Shirt, 0.35f));
        }
        c.Restore();
    }

    /// <summary>An x on the left side (side −1) mirrored to the right (side 1) about the portrait's middle.</summary>
    private static float X(float left, int side) => side < 0 ? left : FacePainter.Width - left;
}
