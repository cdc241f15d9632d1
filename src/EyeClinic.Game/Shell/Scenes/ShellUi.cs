using System.Numerics;
using EyeClinic.Game.Boot;
using EyeClinic.Host.Core;
using EyeClinic.Host.Objects;
using EyeClinic.Host.Scenes;
using EyeClinic.Host.UI;

namespace EyeClinic.Game.Shell.Scenes;

/// <summary>The shell's shared pieces: dialogs, dimmers, picture buttons, captions and corner anchoring.</summary>
internal static class ShellUi
{
    /// <summary>The dark ink of captions.</summary>
    public static readonly Color Ink = new(0.2f, 0.16f, 0.3f, 1);
    /// <summary>The veil behind dialogs.</summary>
    public static readonly Color DimColor = new(0.08f, 0.1f, 0.22f, 0.72f);
    /// <summary>The soft white of the fade cover.</summary>
    public static readonly Color FadeColor = new(0.95f, 0.97f, 1f, 1f);

    /// <summary>The name of the canvas that holds a scene's overlays.</summary>
    public const string OverlayCanvasName = "Overlays";

    /// <summary>The scene's overlay canvas, drawn over the scene's own canvases; made on first use.</summary>
    public static Canvas OverlayCanvas(SceneBuilder b)
    {
        foreach (var root in b.Host.Roots)
            if (root.name == OverlayCanvasName && !root.SurvivesLoads && root.GetComponent<Canvas>() is { } c) return c;
        return SceneKit.Canvas(b, OverlayCanvasName, 50);
    }

    /// <summary>An empty rectangle that fills its parent.</summary>
    public static RectTransform Stretch(SceneBuilder b, string name, Transform parent)
    {
        var rt = SceneKit.Rect(b, name, parent, Vector2.Zero, Vector2.Zero);
        rt.Stretch();
        return rt;
    }

    /// <summary>A dark veil over everything behind a dialog; it catches every press.</summary>
    public static Image Dimmer(SceneBuilder b, string name, Transform parent) =>
        SceneKit.FullScreen(b, name, parent, null, DimColor, raycastTarget: true);

    /// <summary>A dialog card; it catches presses so nothing under it is hit.</summary>
    public static Image Panel(SceneBuilder b, string name, Transform parent, Vector2 position, Vector2 size)
    {
        var img = SceneKit.Image(b, name, parent, "UI/popup", position, size, raycastTarget: true);
        return img;
    }

    /// <summary>A picture button: the picture is the button, big enough for a child's finger.</summary>
    public static Button IconButton(SceneBuilder b, string name, Transform parent, string icon, Vector2 position, float size, Behaviour target, string method, object? argument = null)
    {
        var btn = SceneKit.Button(b, name, parent, icon, position, target, method, argument, new Vector2(size, size));
        btn.GetComponent<Image>()!.preserveAspect = true;
        return btn;
    }

    /// <summary>A button image with no binding yet (bound later by the behaviour that owns it).</summary>
    public static Button Unbound(SceneBuilder b, string name, Transform parent, string icon, Vector2 position, float size)
    {
        var img = SceneKit.Image(b, name, parent, icon, position, new Vector2(size, size), raycastTarget: true);
        img.preserveAspect = true;
        return img.gameObject.AddComponent<Button>();
    }

    /// <summary>How wide a block letter is drawn, for its height: captions are sized so they fit their width.</summary>
    public const float LetterWidth = 1.2f;

    /// <summary>A short caption in the game's block letters, made smaller if it would not fit width.</summary>
    public static Text Caption(SceneBuilder b, string name, Transform parent, string text, Vector2 position, float fontSize, float width = 900)
    {
        fontSize = Math.Min(fontSize, width / (Math.Max(1, text.Length) * LetterWidth));
        return SceneKit.Label(b, name, parent, text, position, fontSize, Ink, new Vector2(width, fontSize * 1.5f));
    }

    /// <summary>Pins a rectangle to a point of its parent (0..1 each way), keeping its offset from there.</summary>
    public static T Anchor<T>(T component, Vector2 anchor, Vector2 offset) where T : Component
    {
        var rt = (RectTransform)component.transform;
        rt.anchorMin = rt.anchorMax = anchor;
        rt.anchoredPosition = offset;
        return component;
    }

    /// <summary>Starts an object at scale 0, as popups rest until they grow.</summary>
    public static T Hidden<T>(T component) where T : Component
    {
        component.transform.localScale = Vector3.Zero;
        return component;
    }
}
