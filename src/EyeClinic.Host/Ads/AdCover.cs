using System.Numerics;
using EyeClinic.Host.Core;
using EyeClinic.Host.Objects;
using EyeClinic.Host.UI;

namespace EyeClinic.Host.Ads;

/// <summary>
/// A card that covers the whole game while it is up. The game's frames stop meanwhile, and the card is stepped in
/// their place at the end of <see cref="GameHost.Step"/>: it counts its own time, reads the pointer and the back key itself and
/// builds, moves and removes its own objects. A tap on the close button is a press and a release on it.
/// </summary>
public abstract class AdCover
{
    private bool _wasDown, _pressedClose;

    protected AdCover(AdServices ads, string kind)
    {
        Ads = ads;
        Kind = kind;
    }

    /// <summary>The channels that put the card up.</summary>
    protected AdServices Ads { get; }
    /// <summary>The host whose game the card covers.</summary>
    protected GameHost Host => Ads.Host;

    /// <summary>What asked for it: "interstitial", "native", "rewarded" and the like.</summary>
    public string Kind { get; }

    /// <summary>Real seconds the card has been up.</summary>
    public float Elapsed { get; private set; }

    /// <summary>The card's canvas object, once built.</summary>
    public GameObject? Root { get; private set; }

    /// <summary>The close button, once built; a press and a release on it close the card when it is shown.</summary>
    public RectTransform? CloseButton { get; protected set; }

    /// <summary>True once the card has ended (closed, or run to its end).</summary>
    public bool IsFinished { get; private set; }

    /// <summary>True when the card ran to its end rather than being closed early.</summary>
    public bool Completed { get; private set; }

    /// <summary>Called once, between frames, after the card has gone: true when it ran to its end.</summary>
    public Action<bool>? Closed { get; set; }

    internal bool IsBuilt => Root != null;

    /// <summary>The veil over the game under the card; it catches every press.</summary>
    public static readonly Color Veil = new(0.1f, 0.12f, 0.25f, 0.78f);

    internal void BuildNow()
    {
        // over everything, its 1920 × 1080 whole in any window, surviving a load that was asked for before the card came up
        var go = Host.CreateObject("AdCover", null, new RectTransform());
        var canvas = go.AddComponent<Canvas>();
        canvas.sortingOrder = 1000;
        canvas.scaleMode = CanvasScaleMode.FitInside;
        Root = go;
        Host.DontDestroyOnLoad(Root);
        var veil = Host.CreateObject("Backdrop", canvas.transform, new RectTransform()).AddComponent<Image>();
        veil.rectTransform.Stretch();
        veil.color = Veil;
        veil.raycastTarget = true;
        Build((RectTransform)canvas.transform);
        _wasDown = Host.Input.pointerDown;
        OnStep();
    }

    /// <summary>Makes the card's objects under its canvas.</summary>
    protected abstract void Build(RectTransform canvas);

    /// <summary>Moves the card's pieces for the time now in <see cref="Elapsed"/>.</summary>
    protected abstract void OnStep();

    /// <summary>The close button was tapped while shown.</summary>
    protected virtual void OnClose() => Finish(false);

    /// <summary>The back key closes the card when its close button is shown, as the back key closes an ad on a phone.</summary>
    protected virtual void OnBack()
    {
        if (CloseButton != null && CloseButton.gameObject.activeSelf) OnClose();
    }

    /// <summary>Ends the card; it is removed after this step.</summary>
    protected void Finish(bool completed)
    {
        if (IsFinished) return;
        IsFinished = true;
        Completed = completed;
    }

    private bool AnyArrow() => Host.Input.GetKeyDown(KeyCode.Up) || Host.Input.GetKeyDown(KeyCode.Down)
        || Host.Input.GetKeyDown(KeyCode.Left) || Host.Input.GetKeyDown(KeyCode.Right);

    internal void Step(float delta)
    {
        if (!IsBuilt) BuildNow();
        Root!.GetComponent<Canvas>()!.Refresh();
        Elapsed += delta;
        if (Host.Input.GetKeyDown(KeyCode.Escape)) OnBack();
        // with no pointer, the keys' press closes the card once its close button shows (the game's focus waits under it)
        if (Host.Input.GetKeyDown(KeyCode.Space) || Host.Input.GetKeyDown(KeyCode.Return)
            || (Host.Focus.ScanSeconds > 0 && AnyArrow())) OnBack();
        ReadPointer();
        if (!IsFinished) OnStep();
    }

    private void ReadPointer()
    {
        bool down = Host.Input.pointerDown;
        Vector2 at = Host.Input.pointerPosition;
        bool over = CloseButton != null && Hit(CloseButton, at);
        if (down && !_wasDown) _pressedClose = over;
        if (!down && _wasDown && _pressedClose && over && !IsFinished) OnClose();
        if (!down) _pressedClose = false;
        _wasDown = down;
    }

    // True if a screen point (pixels, origin bottom-left) lies on the rectangle.
    private bool Hit(RectTransform rt, Vector2 screen)
    {
        if (!rt.gameObject.activeInHierarchy || rt.lossyScale.X == 0 || rt.lossyScale.Y == 0) return false;
        var world = Host.Camera.ScreenToWorldPoint(new Vector3(screen, -Host.Camera.position.Z));
        return rt.ContainsWorldPoint(new Vector2(world.X, world.Y));
    }

    internal void Remove()
    {
        if (Root != null && !Root.IsDestroyed) Host.DestroyImmediate(Root);
    }
}
