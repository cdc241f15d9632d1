using System.Numerics;
using EyeClinic.Content;
using EyeClinic.Game.Kit;
using EyeClinic.Host.Ads;
using EyeClinic.Host.Scenes;
using EyeClinic.Host.Tweening;
using EyeClinic.Host.UI;

namespace EyeClinic.Game.Services.AdCards;

/// <summary>
/// The interstitial stand-in: a full-screen card with one eye-care tip. Its big close button pops in after
/// <see cref="CloseAfter"/> seconds, as real interstitials make the player wait a moment.
/// </summary>
public sealed class TipCard : AdCover
{
    /// <summary>Real seconds before the close button appears.</summary>
    public const float CloseAfter = 2f;

    private const float PopTime = 0.25f;

    /// <summary>A card showing tip; it is built when it is first stepped.</summary>
    public TipCard(AdServices ads, EyeCareTip tip, string kind) : base(ads, kind) { Tip = tip; }

    /// <summary>The tip the card shows.</summary>
    public EyeCareTip Tip { get; }

    private RectTransform? _picture;

    protected override void Build(RectTransform canvas)
    {
        var b = new SceneBuilder(Host, "AdCover");
        var card = SceneKit.Image(b, "TipCard", canvas, Pictures.UI.Popup, new Vector2(0, -10), new Vector2(1120, 800), raycastTarget: true);
        var t = card.transform;
        // the picture carries the tip and breathes to draw the eye; the words stay small, for grown-ups
        // the two lines sit above the card's frame, the picture above them, clear of the frame at the top as it breathes
        _picture = SceneKit.Picture(b, "TipPicture", t, Tip.Picture, new Vector2(0, 70), new Vector2(500, 500)).rectTransform;
        SceneKit.Caption(b, "TipTitle", t, Tip.Title, new Vector2(0, -240), 36, 800);
        SceneKit.Caption(b, "TipLine", t, Tip.Line, new Vector2(0, -288), 24, 800);
        var close = SceneKit.Picture(b, "AdCloseButton", t, Pictures.UI.Close, new Vector2(515, 355), new Vector2(170, 170), raycastTarget: true);
        CloseButton = close.rectTransform;
        close.gameObject.SetActive(false);
    }

    protected override void OnStep()
    {
        float breathe = 1 + 0.035f * MathF.Sin(Elapsed * MathF.PI * 2 / 1.6f);
        if (_picture != null) _picture.localScale = new Vector3(breathe, breathe, 1);
        var close = CloseButton!;
        if (Elapsed + 1e-6 < CloseAfter) return;
        if (!close.gameObject.activeSelf) close.gameObject.SetActive(true);
        float s = Easing.Evaluate(EaseType.easeOutBack, Math.Clamp((Elapsed - CloseAfter) / PopTime, 0f, 1f));
        close.localScale = new Vector3(s, s, 1);
    }
}
