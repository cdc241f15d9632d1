using EyeClinic.Host.Objects;

namespace EyeClinic.Game.Shell.Overlays;

/// <summary>
/// Says on screen that a page outside the game could not be opened (the system has no opener, say), after a
/// grown-up passed the gate for it: a card that closes at a tap or by itself after
/// <see cref="ShowSeconds"/> real seconds. Standard error has the reason too.
/// </summary>
public class PageNotice : Behaviour
{
    /// <summary>How long the card stays up untouched, in real seconds.</summary>
    public const float ShowSeconds = 6f;

    /// <summary>The veil and the card; inactive until a page fails to open.</summary>
    public GameObject noticeParent = null!;

    private double _shownAt;

    /// <summary>True while the card is up.</summary>
    public bool IsShown => noticeParent != null && noticeParent.activeSelf;

    public override void OnEnable() => Host.App.OpenFailed += Show;

    public override void OnDisable() => Host.App.OpenFailed -= Show;

    /// <summary>Shows the card over everything.</summary>
    public void Show(string address)
    {
        transform.SetAsLastSibling();
        noticeParent.SetActive(true);
        _shownAt = Time.realtimeSinceStartupD;
        Log($"PageNotice: {address} could not be opened");
    }

    /// <summary>A tap on the card or the veil: it goes.</summary>
    public void Hide() => noticeParent.SetActive(false);

    public override void Update()
    {
        if (!IsShown) return;
        if (Time.realtimeSinceStartupD - _shownAt + 1e-6 >= ShowSeconds) Hide();
    }
}
