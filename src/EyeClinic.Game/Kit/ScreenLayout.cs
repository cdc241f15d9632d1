using System.Numerics;
using EyeClinic.Host.Objects;
using EyeClinic.Host.Scenes;
using EyeClinic.Host.UI;

namespace EyeClinic.Game.Kit;

/// <summary>
/// The one layout rule of every scene (docs/layout.md): canvases fit the 1920 × 1080 safe area inside the window;
/// what must be seen or pressed lies in the safe area or is pinned to a window edge; backgrounds bleed past the
/// safe area to the window's edges; whatever slides away slides to a place measured from the window's edge.
/// </summary>
public static class ScreenLayout
{
    /// <summary>The safe area in canvas units; it shows whole in every window.</summary>
    public static readonly Vector2 SafeSize = new(1920, 1080);

    /// <summary>Half the safe area: canvas points within ±960, ±540 of the centre are always on screen.</summary>
    public static readonly Vector2 SafeHalf = SafeSize / 2;

    /// <summary>The size full-screen pictures are painted at: the safe area and a bleed that covers 4:3 to 21:9 at scale 1.</summary>
    public static readonly Vector2 BleedSize = new(2560, 1440);

    /// <summary>Window points, for <see cref="Pin{T}"/> and <see cref="PinToScreen"/>.</summary>
    public static readonly Vector2
        TopLeft = new(0, 1), Top = new(0.5f, 1), TopRight = new(1, 1),
        Left = new(0, 0.5f), Centre = new(0.5f, 0.5f), Right = new(1, 0.5f),
        BottomLeft = new(0, 0), Bottom = new(0.5f, 0), BottomRight = new(1, 0);

    /// <summary>
    /// A full-window background under a canvas: the picture at its painted size, centred on the safe area and
    /// scaled up only when the window is wider than 21:9 or taller than 4:3. Add it first so everything draws over it.
    /// </summary>
    public static Image Background(SceneBuilder b, Transform canvas, string sprite, string name = "Background")
    {
        var img = SceneKit.Image(b, name, canvas, sprite, Vector2.Zero);
        var fill = img.gameObject.AddComponent<BleedFill>();
        if (img.sprite != null) fill.natural = new Vector2(img.sprite.Width, img.sprite.Height);
        fill.Fit();
        return img;
    }

    /// <summary>
    /// Pins a rectangle that lies directly under a canvas (or a rectangle stretched over it) to a window point:
    /// its anchors go to that point and offset is its place from there, in canvas units (negative x from a right edge).
    /// </summary>
    public static T Pin<T>(T component, Vector2 windowPoint, Vector2 offset) where T : Component
    {
        var rt = (RectTransform)component.transform;
        rt.anchorMin = rt.anchorMax = windowPoint;
        rt.anchoredPosition = offset;
        return component;
    }

    /// <summary>
    /// Keeps any object (deep in the scene) at offset from a window point on the axes chosen, every frame: for
    /// groups whose slide-out places must lie past the window's edge, wherever that edge is.
    /// </summary>
    public static ScreenPin PinToScreen(Transform t, Vector2 windowPoint, Vector2 offset, bool x = true, bool y = false)
    {
        var pin = t.gameObject.AddComponent<ScreenPin>();
        pin.viewportPoint = windowPoint;
        pin.offset = offset;
        pin.pinX = x;
        pin.pinY = y;
        pin.Apply();
        return pin;
    }
}
