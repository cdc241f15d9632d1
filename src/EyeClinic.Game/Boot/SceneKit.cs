using System.Numerics;
using EyeClinic.Host.Core;
using EyeClinic.Host.Objects;
using EyeClinic.Host.Scenes;
using EyeClinic.Host.UI;

namespace EyeClinic.Game.Boot;

/// <summary>Small helpers that scene builders use to lay out canvases, images, labels and buttons.</summary>
public static class SceneKit
{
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

    /// <summary>A screen-space object with a rectangle, at anchoredPosition with the given size.</summary>
    public static RectTransform Rect(SceneBuilder b, string name, Transform parent, Vector2 position, Vector2 size)
    {
        var go = b.Host.CreateObject(name, parent, new RectTransform());
        var rt = (RectTransform)go.transform;
        rt.anchoredPosition = position;
        rt.sizeDelta = size;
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

    /// <summary>An image stretched over its whole parent (backgrounds, dimmers).</summary>
    public static Image FullScreen(SceneBuilder b, string name, Transform parent, string? spritePath, Color? color = null, bool raycastTarget = false)
    {
        var img = Image(b, name, parent, spritePath, Vector2.Zero, Vector2.Zero, raycastTarget);
        img.rectTransform.Stretch();
        if (color.HasValue) img.color = color.Value;
        return img;
    }

    /// <summary>A text label centred in its rectangle.</summary>
    public static Text Label(SceneBuilder b, string name, Transform parent, string text, Vector2 position, float fontSize, Color? color = null, Vector2? size = null)
    {
        var rt = Rect(b, name, parent, position, size ?? new Vector2(Math.Max(200, text.Length * fontSize * 1.2f), fontSize * 1.4f));
        var t = rt.gameObject.AddComponent<Text>();
        t.text = text;
        t.fontSize = fontSize;
        t.color = color ?? new Color(0.2f, 0.16f, 0.3f, 1);
        return t;
    }

    /// <summary>A button showing spritePath whose click calls target's operation method (with an optional argument).</summary>
    public static Button Button(SceneBuilder b, string name, Transform parent, string spritePath, Vector2 position, Behaviour target, string method, object? argument = null, Vector2? size = null)
    {
        var img = Image(b, name, parent, spritePath, position, size, raycastTarget: true);
        var btn = img.gameObject.AddComponent<Button>();
        btn.OnClick(target, method, argument);
        return btn;
    }
}
