using System.Numerics;
using EyeClinic.Content;
using EyeClinic.Game.Kit;
using EyeClinic.Host;
using EyeClinic.Host.Objects;
using EyeClinic.Host.Scenes;
using EyeClinic.Host.UI;

namespace EyeClinic.Game.Services.AdCards;

/// <summary>
/// The banner stand-in: a slim strip along the bottom of the screen with a small tip and a close button. The game
/// goes on under it. It belongs to the scene it was asked for in, so a stage never starts with a strip over its tray.
/// </summary>
public sealed class BannerStrip : Behaviour
{
    /// <summary>The tip the strip shows.</summary>
    public EyeCareTip Tip { get; private set; } = EyeCareTips.All[0];

    /// <summary>Makes the strip showing tip, between frames.</summary>
    internal static BannerStrip Make(GameHost host, EyeCareTip tip)
    {
        var b = new SceneBuilder(host, host.Scenes.CurrentName);
        // over the scene's own canvases, under its dialogs and the gate: a strip over a dimmed dialog could be
        // pressed, or take the keys' focus, through the dialog
        var canvas = SceneKit.Canvas(b, "AdBanner", SceneKit.OverlaySortingOrder - 10);
        var strip = canvas.gameObject.AddComponent<BannerStrip>();
        strip.Tip = tip;
        // a strip painted at its own size: opaque, with round ends that are not a stretched panel's
        var bar = SceneKit.Image(b, "BannerBar", canvas.transform, Pictures.UI.Banner, Vector2.Zero, raycastTarget: true);
        var rt = bar.rectTransform;
        rt.anchorMin = rt.anchorMax = new Vector2(0.5f, 0f);
        rt.anchoredPosition = new Vector2(0, 56);
        // the picture is the message: as big as the strip allows, popping in and out; the words small beside it
        strip._picture = SceneKit.Picture(b, "BannerPicture", rt, tip.Picture, new Vector2(-462, 0), new Vector2(104, 104)).rectTransform;
        SceneKit.Caption(b, "BannerText", rt, tip.Title, new Vector2(-20, 0), 30, 700);
        var close = SceneKit.Picture(b, "BannerClose", rt, Pictures.UI.Close, new Vector2(486, 0), new Vector2(100, 100), raycastTarget: true);
        close.gameObject.AddComponent<Button>().OnClick(strip.Close);
        return strip;
    }

    private RectTransform? _picture;
    private float _t;

    /// <summary>The picture pops gently, so a child's eye goes to it rather than to the words.</summary>
    public override void Update()
    {
        if (_picture == null) return;
        _t += Time.unscaledDeltaTime;
        float s = 1 + 0.08f * MathF.Max(0, MathF.Sin(_t * MathF.PI * 2 / 1.4f));
        _picture.localScale = new Vector3(s, s, 1);
    }

    /// <summary>The player closed the strip.</summary>
    public void Close()
    {
        if (!IsDestroyed) Host.Destroy(gameObject);
    }
}
