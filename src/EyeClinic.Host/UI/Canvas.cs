using System.Numerics;
using EyeClinic.Host.Objects;

namespace EyeClinic.Host.UI;

/// <summary>
/// The root of screen-space objects. It is scaled to the window from a reference resolution (1920 × 1080 unless
/// a scene says otherwise), by default matching width and height half and half, or with
/// <see cref="CanvasScaleMode.FitInside"/> so that the whole reference area (the safe area) always shows. It sits
/// in world space in front of the camera, so a dragged UI tool and a world collider meet in one space. Canvases
/// draw over the world in <see cref="sortingOrder"/>; inside one canvas later siblings draw on top.
/// </summary>
public sealed class Canvas : Component, IFrameTicker
{
    private Vector2 _referenceResolution = new(1920, 1080);
    private float _matchWidthOrHeight = 0.5f;
    private float _planeDistance = 10f;
    private CanvasScaleMode _scaleMode = CanvasScaleMode.MatchWidthOrHeight;
    // what the root rectangle was last laid out from
    private (Vector3 camera, int width, int height, Vector2 reference, float match, float plane, CanvasScaleMode mode) _view;

    /// <summary>The screen size the canvas's layout is made for, in canvas units.</summary>
    public Vector2 referenceResolution { get => _referenceResolution; set { _referenceResolution = value; ViewMayHaveChanged(); } }

    /// <summary>0 matches the width, 1 the height; in between blends them (as phones of other shapes need).</summary>
    public float matchWidthOrHeight { get => _matchWidthOrHeight; set { _matchWidthOrHeight = value; ViewMayHaveChanged(); } }

    /// <summary>How the reference resolution is scaled to the window; FitInside ignores <see cref="matchWidthOrHeight"/>.</summary>
    public CanvasScaleMode scaleMode { get => _scaleMode; set { _scaleMode = value; ViewMayHaveChanged(); } }

    private int _sortingOrder;

    /// <summary>Canvases draw over the world in ascending sorting order; the highest takes the pointer first.</summary>
    public int sortingOrder
    {
        get => _sortingOrder;
        set
        {
            if (_sortingOrder == value) return;
            _sortingOrder = value;
            HostIfAttached?.UiChanged();
        }
    }

    /// <summary>Distance in front of the camera.</summary>
    public float planeDistance { get => _planeDistance; set { _planeDistance = value; ViewMayHaveChanged(); } }

    /// <summary>True when the canvas is not under another canvas.</summary>
    public bool IsRoot => transform.parent == null || transform.parent.gameObject.GetComponentInParent<Canvas>() == null;

    /// <summary>Canvas units to screen pixels.</summary>
    public float scaleFactor
    {
        get
        {
            var s = Host.Screen;
            if (scaleMode == CanvasScaleMode.FitInside)
                return MathF.Min(s.width / referenceResolution.X, s.height / referenceResolution.Y);
            float lw = MathF.Log2(s.width / referenceResolution.X), lh = MathF.Log2(s.height / referenceResolution.Y);
            return MathF.Pow(2, lw + (lh - lw) * matchWidthOrHeight);
        }
    }

    /// <summary>The canvas's size in canvas units: the screen divided by the scale factor.</summary>
    public Vector2 CanvasSize
    {
        get
        {
            float f = scaleFactor;
            return new Vector2(Host.Screen.width / f, Host.Screen.height / f);
        }
    }

    /// <summary>
    /// The safe area in canvas units, relative to the canvas's centre: the reference resolution, centred. With
    /// FitInside it lies wholly inside the window at every size; the canvas only adds room around it.
    /// </summary>
    public (float x, float y, float width, float height) SafeArea =>
        (-referenceResolution.X / 2, -referenceResolution.Y / 2, referenceResolution.X, referenceResolution.Y);

    internal Vector3 RootPosition
    {
        get
        {
            var c = Host.Camera.position;
            return new Vector3(c.X, c.Y, c.Z + planeDistance);
        }
    }

    /// <summary>World units per canvas unit.</summary>
    public float WorldScale => scaleFactor * Host.Camera.UnitsPerPixel;

    protected internal override void OnDetached()
    {
        Host.Canvases.Remove(this);
        // a canvas below may have become a root one
        if (!gameObject.IsDestroyed) transform.Changed();
    }

    protected internal override void OnAttached()
    {
        Host.Canvases.Add(this);
        if (transform is RectTransform rt) rt.OwnCanvas = this;
        else transform.Changed();
        _view = CurrentView();
        Refresh();
    }

    void IFrameTicker.Tick(Core.HostTime time) => Refresh();

    private (Vector3, int, int, Vector2, float, float, CanvasScaleMode) CurrentView() =>
        (Host.Camera.position, Host.Screen.width, Host.Screen.height, _referenceResolution, _matchWidthOrHeight, _planeDistance, _scaleMode);

    /// <summary>
    /// The root rectangle's place and size come from the camera and the screen: when either (or a setting of
    /// this canvas) moved, everything under the canvas is laid out again when next read.
    /// </summary>
    internal void ViewMayHaveChanged()
    {
        if (HostIfAttached == null) return;
        var now = CurrentView();
        if (now == _view) return;
        _view = now;
        transform.Changed();
    }

    /// <summary>Re-reads the screen and camera (each frame, and when made).</summary>
    public void Refresh()
    {
        ViewMayHaveChanged();
        if (!IsRoot) return;
        float w = WorldScale;
        var want = new Vector3(w, w, 1);
        if (transform.localScale != want) transform.localScale = want;
    }
}
