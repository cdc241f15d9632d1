using System.Numerics;
using EyeClinic.Host.Objects;

namespace EyeClinic.Host.UI;

/// <summary>
/// Keeps a background's rectangle covering the whole of its parent (the canvas: the window), at every size and
/// live while the window is resized. The picture is centred at its <see cref="natural"/> size and scaled up, keeping
/// its shape, only as far as it must to leave no part of the parent uncovered. A picture painted with margins
/// round the safe area (2560 × 1440 round 1920 × 1080) therefore stays at one scale from 4:3 to 21:9, and what
/// it shows inside the safe area stays where the scene put things over it.
/// </summary>
public sealed class BleedFill : Component, IFrameTicker
{
    /// <summary>The picture's size at scale 1, in canvas units (its pixels, unless set otherwise).</summary>
    public Vector2 natural
    {
        get => _natural;
        set { _natural = value; _fitted = new Vector2(-1, -1); }
    }

    private Vector2 _natural = new(2560, 1440);

    /// <summary>Parent size the rectangle was last fitted to.</summary>
    private Vector2 _fitted = new(-1, -1);

    protected internal override void OnAttached() => Fit();

    void IFrameTicker.Tick(Core.HostTime time) => Fit();

    /// <summary>Centres the rectangle and sizes it to cover the parent (each frame; cheap when nothing changed).</summary>
    public void Fit()
    {
        if (transform is not RectTransform rt || rt.parent is not RectTransform parent) return;
        var room = parent.size;
        if (room == _fitted) return;
        _fitted = room;
        float w = Math.Max(1, _natural.X), h = Math.Max(1, _natural.Y);
        float s = MathF.Max(1f, MathF.Max(room.X / w, room.Y / h));
        rt.anchorMin = rt.anchorMax = rt.pivot = new Vector2(0.5f, 0.5f);
        rt.anchoredPosition = Vector2.Zero;
        // through the setters, so cached rectangles learn of the change
        rt.SetSizeWithCurrentAnchors(0, w * s);
        rt.SetSizeWithCurrentAnchors(1, h * s);
    }
}
