using System.Numerics;
using EyeClinic.Content;
using EyeClinic.Game.Kit;
using EyeClinic.Host.Objects;
using EyeClinic.Host.Scenes;
using EyeClinic.Host.UI;

namespace EyeClinic.Game.Common;

/// <summary>Scene helper: the decorations the check-up stages share — blinking lids, star hints, the star trail and the room's props.</summary>
public static class StageDecor
{
    /// <summary>The star picture of hints and trails.</summary>
    public static readonly string StarSprite = Pictures.UI.Star;

    /// <summary>
    /// Lids that close over patient n's face for 0.25 s every 1.5 s, the first time after delay seconds: the
    /// face's own size and place, drawn over it. Only a shown figure starts blinking.
    /// </summary>
    public static GameObject BlinkingLids(SceneBuilder b, Transform figure, int n, Vector2 at, Vector2 size, float delay)
    {
        var blink = SceneKit.Rect(b, "Blink", figure, at, size).gameObject;
        var lids = SceneKit.Image(b, "Closed", blink.transform, Pictures.Patients.Frame(n, "Blink", 3), Vector2.Zero, size);
        lids.enabled = false;
        blink.AddComponent<EyeBlink>().delay = delay;
        return blink;
    }

    /// <summary>
    /// A thing the room hangs on its wall or stands on its floor (a clock, a drawing, a plant), named "Prop-" and
    /// its name; the stage puts it where its own pictures leave room, and the fit test holds them apart.
    /// </summary>
    public static Image Prop(SceneBuilder b, Transform parent, string name, string sprite, Vector2 at, Vector2 size) =>
        SceneKit.Image(b, "Prop-" + name, parent, sprite, at, size);

    /// <summary>A hidden hint of nine stars in a ring of radius around at, lit one after another when the hint is shown.</summary>
    public static GameObject StarRing(SceneBuilder b, Transform parent, string name, Vector2 at, float radius)
    {
        var hint = SceneKit.Rect(b, name, parent, at, new Vector2(10, 10)).gameObject;
        var stars = new GameObject[9];
        for (int k = 0; k < stars.Length; k++)
        {
            // clockwise from the top, like a clock hand going round the spot
            float a = MathF.PI / 2 - k * 2 * MathF.PI / stars.Length;
            var star = SceneKit.Image(b, $"Star{k}", hint.transform, StarSprite, new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius, new Vector2(64, 64));
            star.gameObject.AddComponent<StarHint>();
            star.gameObject.SetActive(false);
            stars[k] = star.gameObject;
        }
        hint.AddComponent<HintForStar>().hintStar = stars;
        hint.SetActive(false);
        return hint;
    }

    /// <summary>A generator that follows the pointer and leaves small shrinking stars in starLayer.</summary>
    public static GameObject StarTrail(SceneBuilder b, Transform parent, GameObject starLayer)
    {
        // the template sits under a hidden holder: its copies are made active, the template itself never starts
        var holder = SceneKit.Rect(b, "Templates", parent, Vector2.Zero, new Vector2(10, 10)).gameObject;
        var template = SceneKit.Image(b, "TrailStar", holder.transform, StarSprite, Vector2.Zero, new Vector2(44, 44));
        template.color = new Host.Core.Color(1, 1, 1, 0.85f);
        template.gameObject.AddComponent<Star>();
        holder.SetActive(false);

        var generator = SceneKit.Rect(b, "StarTrail", parent, Vector2.Zero, new Vector2(10, 10)).gameObject;
        var trail = generator.AddComponent<StarTrailGenerator>();
        trail.parentOfStar = starLayer;
        trail.starGO = template.gameObject;
        return generator;
    }
}
