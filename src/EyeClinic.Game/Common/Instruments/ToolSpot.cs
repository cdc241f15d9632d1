using System.Numerics;

namespace EyeClinic.Game.Common.Instruments;

/// <summary>Where a patient takes a tray tool, local to the figure, and how far the tool leans there (degrees, for tools that settle tilted).</summary>
public readonly record struct ToolSpot(Vector2 Position, float Tilt = 0)
{
    /// <summary>A spot at (x, y), leaning by tilt.</summary>
    public ToolSpot(float x, float y, float tilt = 0) : this(new Vector2(x, y), tilt) { }
}
