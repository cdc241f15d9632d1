using System.Numerics;
using EyeClinic.Host.Drawing;
using EyeClinic.Host.Objects;

namespace EyeClinic.Game.Transplant.Scene;

/// <summary>
/// A rail for a fixed slide to the left (the jar's "x = −6, local"): it stretches its own units, and shrinks its one
/// child back to its own size, so that the slide ends with the child wholly past the window's left edge on any
/// window, 4:3 to 21:9 and wider. At rest the child stays where it stands, since it sits at the rail's origin.
/// </summary>
public class LeftSlideRail : Behaviour
{
    /// <summary>How far the child slides, in the rail's local units, to the left.</summary>
    public float slide = 6f;

    /// <summary>Room kept past the edge, in world units, so no rim of the picture shows.</summary>
    public float margin = 0.3f;

    /// <summary>Fits before the first frame is drawn.</summary>
    public override void Awake() => Fit();

    /// <summary>Fits every frame, so a window resized live stays right.</summary>
    public override void Update() => Fit();

    private void Fit()
    {
        if (transform.childCount == 0 || slide <= 0) return;
        var child = transform.GetChild(0);
        var cam = Host.Camera;
        float left = cam.position.X - cam.orthographicSize * cam.aspect;
        float parentScale = transform.parent?.lossyScale.X ?? 1f;
        if (parentScale <= 0) return;
        float halfWidth = 0;
        if (child.gameObject.GetComponent<SpriteRenderer>() is { sprite: { } sprite })
            halfWidth = sprite.WorldSize.X * MathF.Max(sprite.Pivot.X, 1 - sprite.Pivot.X) * MathF.Abs(child.lossyScale.X);
        // the child's rest place is the rail's origin: from there the slide must cover the way to the edge and its width
        float need = transform.position.X + halfWidth + margin - left;
        float k = MathF.Max(1f, need / (slide * parentScale));
        transform.localScale = new Vector3(k, k, 1);
        child.localScale = new Vector3(1 / k, 1 / k, 1);
    }
}
