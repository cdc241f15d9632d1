using EyeClinic.Content.Words;
using System.Globalization;
using System.Numerics;
using EyeClinic.Content;
using EyeClinic.Game.Kit;
using EyeClinic.Host.Ads;
using EyeClinic.Host.Core;
using EyeClinic.Host.Scenes;
using EyeClinic.Host.UI;

namespace EyeClinic.Game.Services.AdCards;

/// <summary>
/// The rewarded-video stand-in: a short eye exercise. A star glides along a figure of eight and the child
/// follows it with the eyes while a big number counts down; at the end the card closes itself and counts as
/// watched. The small close button skips it, which counts as not watched.
/// </summary>
public sealed class EyeExerciseCard : AdCover
{
    /// <summary>Real seconds the exercise lasts.</summary>
    public const float Duration = 5f;

    /// <summary>A card for ads; it is built when it is first stepped.</summary>
    public EyeExerciseCard(AdServices ads, string kind) : base(ads, kind) { }

    private RectTransform _star = null!;
    private Text _count = null!;
    private readonly RectTransform[] _irises = new RectTransform[2];

    /// <summary>Where the big eyes sit on the card, under the star's path, and their irises' rest places in them.</summary>
    private static readonly Vector2 EyesAt = new(-40, -300);
    private static readonly Vector2[] IrisHome = { new(-96, 0), new(96, 0) };

    /// <summary>How far an iris turns inside its eye towards the star.</summary>
    private const float IrisReach = 34;

    /// <summary>Where the star is on the card at time t (canvas units from the card's centre).</summary>
    public static Vector2 StarAt(float t)
    {
        float a = t * MathF.PI * 2f / 4f; // one loop every 4 s: slow enough to follow
        return new Vector2(360f * MathF.Sin(a), -30f + 170f * MathF.Sin(2f * a));
    }

    /// <summary>The number shown at time t: 5 down to 1.</summary>
    public static int CountAt(float t) => Math.Max(1, (int)MathF.Ceiling(Duration - t - 1e-4f));

    protected override void Build(RectTransform canvas)
    {
        var b = new SceneBuilder(Host, "AdCover");
        var card = SceneKit.Image(b, "ExerciseCard", canvas, Pictures.UI.Popup, new Vector2(0, -10), new Vector2(1240, 860), raycastTarget: true);
        var t = card.transform;
        // small, for the grown-up reading along; the eyes below show the child what to do
        // under the card's frame, room for an accent over a capital (É, Ё)
        SceneKit.Caption(b, "ExerciseTitle", t, Languages.Current[Say.FollowTheStar], new Vector2(0, 314), 34, 600);
        SceneKit.Caption(b, "ExerciseLine", t, Languages.Current[Say.WithYourEyesOnly], new Vector2(0, 272), 24, 600);
        var eyes = SceneKit.Picture(b, "WatchEyes", t, Pictures.Ads.WatchEyes, EyesAt, Pictures.Ads.WatchEyes.Size);
        for (int i = 0; i < 2; i++)
            _irises[i] = SceneKit.Picture(b, "WatchIris" + i, eyes.transform, Pictures.Ads.WatchPupil, IrisHome[i], Pictures.Ads.WatchPupil.Size).rectTransform;
        // faint dots show the way the star will go
        for (int i = 0; i < 24; i++)
        {
            var dot = SceneKit.Picture(b, "PathDot", t, Pictures.UI.ButtonRound, StarAt(i * 4f / 24), new Vector2(22, 22));
            dot.color = new Color(0.75f, 0.68f, 0.95f, 0.7f);
        }
        _star = SceneKit.Picture(b, "ExerciseStar", t, Pictures.UI.Star, StarAt(0), new Vector2(230, 230)).rectTransform;
        var badge = SceneKit.Picture(b, "Countdown", t, Pictures.UI.ButtonRound, new Vector2(500, -330), new Vector2(170, 170));
        _count = SceneKit.Caption(b, "CountdownNumber", badge.transform, "5", Vector2.Zero, 88, 160);
        var close = SceneKit.Picture(b, "AdCloseButton", t, Pictures.UI.Close, new Vector2(560, 370), new Vector2(120, 120), raycastTarget: true);
        CloseButton = close.rectTransform;
    }

    protected override void OnStep()
    {
        if (Elapsed + 1e-6 >= Duration) { Finish(true); return; }
        var p = StarAt(Elapsed);
        _star.localPosition = new Vector3(p, 0);
        _star.localRotation = Elapsed * 40f;
        // both irises turn towards the star, the eyes themselves stay put: the head keeps still
        var look = p - EyesAt;
        float len = look.Length();
        var dir = len > 1e-3f ? look / len : Vector2.Zero;
        for (int i = 0; i < 2; i++) _irises[i].localPosition = new Vector3(IrisHome[i] + dir * IrisReach, 0);
        _count.text = CountAt(Elapsed).ToString(CultureInfo.InvariantCulture);
    }
}
