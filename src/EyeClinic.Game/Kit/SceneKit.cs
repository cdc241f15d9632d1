using EyeClinic.Content.Words;
using System.Numerics;
using EyeClinic.Content;
using EyeClinic.Host.Core;
using EyeClinic.Host.Objects;
using EyeClinic.Host.Scenes;
using EyeClinic.Host.UI;

namespace EyeClinic.Game.Kit;

/// <summary>
/// The pieces every scene builder lays out with: canvases, rectangles, images, labels, buttons, dialogs and
/// corner anchoring. Canvas units are pixels of a 1920 × 1080 screen with the origin in the middle.
/// </summary>
public static class SceneKit
{
    /// <summary>The dark ink of captions and labels.</summary>
    public static readonly Color Ink = new(0.2f, 0.16f, 0.3f, 1);
    /// <summary>The veil behind dialogs.</summary>
    public static readonly Color DimColor = new(0.08f, 0.1f, 0.22f, 0.72f);
    /// <summary>The soft white of the fade cover.</summary>
    public static readonly Color FadeColor = new(0.95f, 0.97f, 1f, 1f);

    /// <summary>The name of the canvas that holds a scene's overlays.</summary>
    public const string OverlayCanvasName = "Overlays";

    /// <summary>The dialogs' canvas draws over every scene canvas (those stay at 0).</summary>
    public const int OverlaySortingOrder = 50;

    /// <summary>
    /// A root canvas of 1920 × 1080 reference units drawn in sortingOrder, fitted so the whole safe area shows in
    /// any window (<see cref="ScreenLayout"/>).
    /// </summary>
    public static Canvas Canvas(SceneBuilder b, string name, int sortingOrder = 0)
    {
        var go = b.Host.CreateObject(name, null, new RectTransform());
        var c = go.AddComponent<Canvas>();
        c.sortingOrder = sortingOrder;
        c.scaleMode = CanvasScaleMode.FitInside;
        return c;
    }

    /// <summary>The scene's overlay canvas, drawn over the scene's own canvases; made on first use.</summary>
    public static Canvas OverlayCanvas(SceneBuilder b)
    {
        foreach (var root in b.Host.Roots)
            if (root.name == OverlayCanvasName && !root.SurvivesLoads && root.GetComponent<Canvas>() is { } c) return c;
        return Canvas(b, OverlayCanvasName, OverlaySortingOrder);
    }

    /// <summary>A screen-space object with a rectangle, at anchoredPosition with the given size.</summary>
    public static RectTransform Rect(SceneBuilder b, string name, Transform parent, Vector2 position, Vector2 size)
    {
        var go = b.Host.CreateObject(name, parent, new RectTransform());
        var rt = (RectTransform)go.transform;
        rt.anchoredPosition = position;
        rt.sizeDelta = size;
        return rt;
    }

    /// <summary>An empty rectangle that fills its parent.</summary>
    public static RectTransform Stretch(SceneBuilder b, string name, Transform parent)
    {
        var rt = Rect(b, name, parent, Vector2.Zero, Vector2.Zero);
        rt.Stretch();
        return rt;
    }

    /// <summary>An image showing the sprite at spritePath; its size is the sprite's unless given.</summary>
    public static Image Image(SceneBuilder b, string name, Transform parent, string? spritePath, Vector2 position, Vector2? size = null, bool raycastTarget = false)
    {
        var sprite = spritePath == null ? null : b.Host.Sprites.Load(spritePath);
        var rt = Rect(b, name, parent, position, size ?? (sprite == null ? new Vector2(100, 100) : new Vector2(sprite.Width, sprite.Height)));
        var img = rt.gameObject.AddComponent<Image>();
        img.sprite = sprite;
        img.raycastTarget = raycastTarget;
        return img;
    }

    /// <summary>An image showing picture, at the size it is declared at in the catalogue unless given another.</summary>
    public static Image Image(SceneBuilder b, string name, Transform parent, Picture picture, Vector2 position, Vector2? size = null, bool raycastTarget = false) =>
        Image(b, name, parent, picture.Path, position, size ?? picture.Size, raycastTarget);

    /// <summary>An image of the given size that keeps its sprite's proportions inside it.</summary>
    public static Image Picture(SceneBuilder b, string name, Transform parent, string? spritePath, Vector2 position, Vector2 size, bool raycastTarget = false)
    {
        var img = Image(b, name, parent, spritePath, position, size, raycastTarget);
        img.preserveAspect = true;
        return img;
    }

    /// <summary>An image stretched over its whole parent (backgrounds, dimmers).</summary>
    public static Image FullScreen(SceneBuilder b, string name, Transform parent, string? spritePath, Color? color = null, bool raycastTarget = false)
    {
        var img = Image(b, name, parent, spritePath, Vector2.Zero, Vector2.Zero, raycastTarget);
        img.rectTransform.Stretch();
        if (color.HasValue) img.color = color.Value;
        return img;
    }

    /// <summary>A dark veil over everything behind a dialog; it catches every press.</summary>
    public static Image Dimmer(SceneBuilder b, string name, Transform parent) =>
        FullScreen(b, name, parent, null, DimColor, raycastTarget: true);

    /// <summary>A dialog card; it catches presses so nothing under it is hit.</summary>
    public static Image Panel(SceneBuilder b, string name, Transform parent, Vector2 position, Vector2 size) =>
        Image(b, name, parent, Pictures.UI.Popup, position, size, raycastTarget: true);

    /// <summary>The card picture Pictures.UI.Popup is painted at this size, its cream inner panel inset by <see cref="PanelInnerInset"/> on every side.</summary>
    public static readonly Vector2 PanelPicture = new(900, 620);

    /// <summary>How far the card's inner panel (its dark frame line included) lies inside the picture's edge, in picture pixels.</summary>
    public const float PanelInnerInset = 56;

    /// <summary>
    /// Half the width and height of the inner panel of a card shown at size, in the card's own units: what a
    /// dialog puts on its card (buttons above all) stays within ± this of the card's centre.
    /// </summary>
    public static Vector2 PanelInner(Vector2 size) =>
        new(size.X / 2 * (1 - 2 * PanelInnerInset / PanelPicture.X), size.Y / 2 * (1 - 2 * PanelInnerInset / PanelPicture.Y));

    /// <summary>A text label centred in its rectangle.</summary>
    public static Text Label(SceneBuilder b, string name, Transform parent, string text, Vector2 position, float fontSize, Color? color = null, Vector2? size = null)
    {
        var rt = Rect(b, name, parent, position, size ?? new Vector2(Math.Max(200, text.Length * fontSize * 1.2f), fontSize * 1.4f));
        var t = rt.gameObject.AddComponent<Text>();
        t.text = text;
        t.fontSize = fontSize;
        t.color = color ?? Ink;
        return t;
    }

    /// <summary>
    /// A short caption asked for at fontSize in a box width wide. It keeps that size: the drawing measures the
    /// words in the font that draws them and shows a line too wide for the box smaller, so a caption whose words
    /// change (another language, another tip) is always fitted to the words it shows.
    /// </summary>
    public static Text Caption(SceneBuilder b, string name, Transform parent, string text, Vector2 position, float fontSize, float width = 900) =>
        Label(b, name, parent, text, position, fontSize, Ink, new Vector2(width, fontSize * 1.5f));

    /// <summary>A caption in the words of the language shown now, which follows a change of language.</summary>
    public static Text Caption(SceneBuilder b, string name, Transform parent, Say words, Vector2 position, float fontSize, float width = 900)
    {
        var t = Caption(b, name, parent, Languages.Current[words], position, fontSize, width);
        t.gameObject.AddComponent<SaidText>().words = words;
        return t;
    }

    /// <summary>A label in the words of the language shown now, which follows a change of language.</summary>
    public static Text Label(SceneBuilder b, string name, Transform parent, Say words, Vector2 position, float fontSize, Color? color = null, Vector2? size = null)
    {
        var t = Label(b, name, parent, Languages.Current[words], position, fontSize, color, size);
        t.gameObject.AddComponent<SaidText>().words = words;
        return t;
    }

    /// <summary>A button showing spritePath whose click calls click, a behaviour's operation; its size is the picture's unless given.</summary>
    public static Button Button(SceneBuilder b, string name, Transform parent, string spritePath, Vector2 position, Action click, Vector2? size = null) =>
        ButtonImage(b, name, parent, spritePath, position, size).OnClick(click);

    /// <summary>A button showing spritePath whose click calls click with argument.</summary>
    public static Button Button<T>(SceneBuilder b, string name, Transform parent, string spritePath, Vector2 position, Action<T> click, T argument, Vector2? size = null) =>
        ButtonImage(b, name, parent, spritePath, position, size).OnClick(click, argument);

    /// <summary>A picture button: the picture is the button, big enough for a child's finger.</summary>
    public static Button IconButton(SceneBuilder b, string name, Transform parent, string icon, Vector2 position, float size, Action click) =>
        Icon(Button(b, name, parent, icon, position, click, new Vector2(size, size)));

    /// <summary>A picture button whose click calls click with argument.</summary>
    public static Button IconButton<T>(SceneBuilder b, string name, Transform parent, string icon, Vector2 position, float size, Action<T> click, T argument) =>
        Icon(Button(b, name, parent, icon, position, click, argument, new Vector2(size, size)));

    private static Button ButtonImage(SceneBuilder b, string name, Transform parent, string spritePath, Vector2 position, Vector2? size) =>
        Image(b, name, parent, spritePath, position, size, raycastTarget: true).gameObject.AddComponent<Button>();

    private static Button Icon(Button btn)
    {
        btn.GetComponent<Image>()!.preserveAspect = true;
        return btn;
    }

    /// <summary>A button image with no binding yet (bound later by the behaviour that owns it).</summary>
    public static Button Unbound(SceneBuilder b, string name, Transform parent, string icon, Vector2 position, float size)
    {
        var img = Image(b, name, parent, icon, position, new Vector2(size, size), raycastTarget: true);
        img.preserveAspect = true;
        return img.gameObject.AddComponent<Button>();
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
