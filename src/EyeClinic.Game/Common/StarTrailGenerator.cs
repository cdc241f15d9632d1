using System.Numerics;
using EyeClinic.Host.Objects;
using EyeClinic.Host.Timing;

namespace EyeClinic.Game.Common;

/// <summary>
/// Follows the pointer, pressed or not, and drops a copy of a star template where it is every 0.1 s. Copies
/// that carry <see cref="Star"/> come back hidden once they have shrunk away and are dropped again in place of
/// new copies, so the trail holds as many stars as are alive at a time, about twenty, and a steady frame makes
/// no garbage. A star never comes back once it is destroyed: only a hidden star the trail holds is dropped again.
/// </summary>
public class StarTrailGenerator : Behaviour
{
    /// <summary>Where the dropped stars are put.</summary>
    public GameObject? parentOfStar;

    /// <summary>The star that is copied; a template carrying <see cref="Star"/> makes each copy shrink away.</summary>
    public GameObject? starGO;

    /// <summary>The last star dropped.</summary>
    internal GameObject? go;

    // stars that have shrunk away, hidden, waiting to be dropped again
    private Stack<Star> _spare = new();

    // where the last star was dropped, and the template's own alpha: a pointer at rest leaves its stars unseen, so a
    // still finger or mouse does not keep a star standing under it on the picture, while a moving one draws its trail
    private Vector3 _lastDrop = new(float.NaN, 0, 0);
    private float _alpha = -1;

    /// <summary>Moves to the pointer every frame.</summary>
    public override void Update()
    {
        var p = Host.Input.pointerPosition;
        var world = Host.Camera.ScreenToWorldPoint(new Vector3(p.X, p.Y, 0f));
        transform.position = new Vector3(world.X, world.Y, 0f);
    }

    /// <summary>Starts dropping stars each time the generator is shown.</summary>
    public override void OnEnable() => StartSequence(StarGeneratorAnimE());

    /// <summary>A star every 0.1 s at the generator, for as long as it is active.</summary>
    public IEnumerator<Wait> StarGeneratorAnimE()
    {
        while (true)
        {
            if (starGO != null && !starGO.IsDestroyed)
            {
                var spare = TakeSpare();
                go = spare != null ? spare.gameObject : Host.Instantiate(starGO);
                go.transform.SetParent(parentOfStar?.transform, true);
                // the newest star on top, as a new copy added under the parent is
                go.transform.SetAsLastSibling();
                go.transform.localScale = Vector3.One;
                go.transform.position = transform.position;
                Seen(go, Vector3.DistanceSquared(transform.position, _lastDrop) > 1e-6f);
                _lastDrop = transform.position;
                if (spare != null) spare.DropAgain();
                else if (go.GetComponent<Star>() is { } star) star.trail = this;
            }
            yield return Wait.Seconds(0.1f);
        }
    }

    private void Seen(GameObject star, bool seen)
    {
        if (star.GetComponent<Host.UI.Image>() is not { } img) return;
        if (_alpha < 0) _alpha = starGO?.GetComponent<Host.UI.Image>()?.color.a ?? 1;
        img.color = img.color with { a = seen ? _alpha : 0 };
    }

    /// <summary>True when the last star dropped is seen: the pointer moved since the one before.</summary>
    public bool LastSeen => go?.GetComponent<Host.UI.Image>() is not { } img || img.color.a > 0;

    /// <summary>Hides a star of this trail that has shrunk away, to drop it again later.</summary>
    internal void TakeBack(Star star)
    {
        star.gameObject.SetActive(false);
        _spare.Push(star);
    }

    private Star? TakeSpare()
    {
        while (_spare.Count > 0)
        {
            var star = _spare.Pop();
            if (!star.IsDestroyed) return star;
        }
        return null;
    }

    /// <summary>The hidden stars go with the trail; the stars still shrinking destroy themselves when done.</summary>
    public override void OnDestroy()
    {
        foreach (var star in _spare) Host.Destroy(star.gameObject);
        _spare.Clear();
    }

    /// <summary>A copy of a trail starts with no stars of its own.</summary>
    protected override void OnCloned() => _spare = new Stack<Star>();
}
