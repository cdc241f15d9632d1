namespace EyeClinic.Host.Physics2D;

/// <summary>The axis-aligned box around a world shape, for the broad phase of contacts.</summary>
internal readonly struct Bounds
{
    public readonly float MinX, MinY, MaxX, MaxY;

    private Bounds(float minX, float minY, float maxX, float maxY)
    {
        MinX = minX; MinY = minY; MaxX = maxX; MaxY = maxY;
    }

    /// <summary>False when a corner or the radius is not a finite number: such a box cannot be swept.</summary>
    public bool IsFinite => float.IsFinite(MinX) && float.IsFinite(MinY) && float.IsFinite(MaxX) && float.IsFinite(MaxY);

    public static Bounds Of(in Shape s)
    {
        if (s.IsCircle)
        {
            var c = s.CircleCenter;
            return new Bounds(c.X - s.Radius, c.Y - s.Radius, c.X + s.Radius, c.Y + s.Radius);
        }
        var p = s.Corner(0);
        float minX = p.X, maxX = p.X, minY = p.Y, maxY = p.Y;
        for (int i = 1; i < 4; i++)
        {
            p = s.Corner(i);
            minX = MathF.Min(minX, p.X); maxX = MathF.Max(maxX, p.X);
            minY = MathF.Min(minY, p.Y); maxY = MathF.Max(maxY, p.Y);
        }
        // a NaN corner makes Min/Max give NaN, which IsFinite catches
        return new Bounds(minX, minY, maxX, maxY);
    }
}
