using System.Numerics;
using EyeClinic.Host.Drawing;
using EyeClinic.Host.Objects;

namespace EyeClinic.Game.Transplant.Patient;

/// <summary>A background that always covers the whole window: it grows past its painted size when the window is wider or taller, never shrinks below it.</summary>
public class CoverView : Behaviour
{
    private SpriteRenderer? sr;

    /// <summary>Takes its picture.</summary>
    public override void Awake() => sr = GetComponent<SpriteRenderer>();

    /// <summary>Every frame: scaled so the picture covers the view, whatever its parents' scale.</summary>
    public override void Update()
    {
        if (sr?.sprite == null) return;
        var cam = Host.Camera;
        float viewH = cam.orthographicSize * 2f, viewW = viewH * cam.aspect;
        var size = sr.sprite.WorldSize;
        float need = Math.Max(1f, Math.Max(viewW / size.X, viewH / size.Y) * 1.02f);
        var parentScale = transform.parent?.lossyScale ?? Vector3.One;
        float ps = parentScale.X == 0 ? 1 : parentScale.X;
        float s = Math.Max(need / ps, 1f);
        transform.localScale = new Vector3(s, s, 1);
    }
}
