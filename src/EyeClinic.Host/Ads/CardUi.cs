using System.Numerics;
using EyeClinic.Host.Core;
using EyeClinic.Host.Objects;
using EyeClinic.Host.UI;

namespace EyeClinic.Host.Ads;

/// <summary>Builds the screen-space pieces of the advertising cards with the host's own UI types.</summary>
internal static class CardUi
{
    /// <summary>The dark ink of the cards' letters.</summary>
    public static readonly Color Ink = new(0.2f, 0.16f, 0.3f, 1);
    /// <summary>The veil over the game under a card.</summary>
    public static readonly Color Dim = new(0.1f, 0.12f, 0.25f, 0.78f);

    /// <summary>A root canvas whose 1920 × 1080 always shows whole, drawn in sortingOrder.</summary>
    public static Canvas Canvas(GameHost host, string name, int sortingOrder)
    {
        var go = host.CreateObject(name, null, new RectTransform());
        var c = go.AddComponent<Canvas>();
        c.sortingOrder = sortingOrder;
        c.scaleMode = CanvasScaleMode.FitInside;
        return c;
    }

    /// <summary>An empty rectangle at position with size, in canvas units.</summary>
    public static RectTransform Rect(GameHost host, string name, Transform parent, Vector2 position, Vector2 size)
    {
        var rt = (RectTransform)host.CreateObject(name, parent, new RectTransform()).transform;
        rt.anchoredPosition = position;
        rt.sizeDelta = size;
        return rt;
    }

    /// <summary>A picture that keeps its proportions inside its rectangle.</summary>
    public static Image Image(GameHost host, string name, Transform parent, string? sprite, Vector2 position, Vector2 size, bool raycastTarget = false)
    {
        var img = Rect(host, name, parent, position, size).gameObject.AddComponent<Image>();
        img.sprite = sprite == null ? null : host.Sprites.Load(sprite);
        img.preserveAspect = true;
        img.raycastTarget = raycastTarget;
        return img;
    }

    /// <summary>A plain colour over the whole parent that catches every press.</summary>
    public static Image Backdrop(GameHost host, string name, Transform parent, Color color)
    {
        var img = Rect(host, name, parent, Vector2.Zero, Vector2.Zero).gameObject.AddComponent<Image>();
        img.rectTransform.Stretch();
        img.color = color;
        img.raycastTarget = true;
        return img;
    }

    /// <summary>A label in block letters, made smaller if it would not fit width (a letter is about 1.2 of its height wide).</summary>
    public static Text Label(GameHost host, string name, Transform parent, string text, Vector2 position, float fontSize, float width)
    {
        fontSize = Math.Min(fontSize, width / (Math.Max(1, text.Length) * 1.2f));
        var t = Rect(host, name, parent, position, new Vector2(width, fontSize * 1.5f)).gameObject.AddComponent<Text>();
        t.text = text;
        t.fontSize = fontSize;
        t.color = Ink;
        return t;
    }

    /// <summary>True if a screen point (pixels, origin bottom-left) lies on the rectangle.</summary>
    public static bool Hit(GameHost host, RectTransform rt, Vector2 screen)
    {
        if (!rt.gameObject.activeInHierarchy || rt.lossyScale.X == 0 || rt.lossyScale.Y == 0) return false;
        var world = host.Camera.ScreenToWorldPoint(new Vector3(screen, -host.Camera.position.Z));
        return rt.ContainsWorldPoint(new Vector2(world.X, world.Y));
    }

    /// <summary>The ease-out-back curve, for the little pop of a button that appears.</summary>
    public static float PopIn(float t)
    {
        t = Math.Clamp(t, 0, 1) - 1;
        const float s = 1.70158f;
        return t * t * ((s + 1) * t + s) + 1;
    }
}
