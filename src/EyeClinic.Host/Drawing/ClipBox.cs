using System.Numerics;

namespace EyeClinic.Host.Drawing;

/// <summary>An axis-aligned box in world space that drawing is cut to.</summary>
internal readonly record struct ClipBox(float MinX, float MinY, float MaxX, float MaxY)
{
    public bool IsEmpty => MinX >= MaxX || MinY >= MaxY;

    public ClipBox Intersect(ClipBox o) =>
        new(MathF.Max(MinX, o.MinX), MathF.Max(MinY, o.MinY), MathF.Min(MaxX, o.MaxX), MathF.Min(MaxY, o.MaxY));

    public bool Contains(Vector2 p) => p.X >= MinX && p.X <= MaxX && p.Y >= MinY && p.Y <= MaxY;
}
