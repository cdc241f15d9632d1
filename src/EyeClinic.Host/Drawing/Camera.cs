using System.Numerics;

namespace EyeClinic.Host.Drawing;

/// <summary>
/// The main camera: orthographic, looking down +z from z = -10. Its size is half the height of the view in
/// world units; the width follows the window's shape.
/// </summary>
public sealed class Camera
{
    private readonly ScreenInfo _screen;

    public const float DefaultSize = 5f;

    internal Camera(ScreenInfo screen) { _screen = screen; }

    private float _orthographicSize = DefaultSize;

    /// <summary>Half the view's height in world units.</summary>
    public float orthographicSize
    {
        get => _orthographicSize;
        set
        {
            if (_orthographicSize == value) return;
            _orthographicSize = value;
            Moved?.Invoke();
        }
    }

    private Vector3 _position = new(0, 0, -10);

    /// <summary>Where the camera is; z is its depth (-10 by default).</summary>
    public Vector3 position
    {
        get => _position;
        set
        {
            if (_position == value) return;
            _position = value;
            Moved?.Invoke();
        }
    }

    /// <summary>Called after the camera moved or zoomed (canvases sit in front of it; screen points meet other world points).</summary>
    internal Action? Moved;

    /// <summary>Clear colour behind everything.</summary>
    public Core.Color backgroundColor { get; set; } = new(0.2f, 0.25f, 0.35f, 1);

    /// <summary>Width over height of the view.</summary>
    public float aspect => _screen.height == 0 ? 1 : (float)_screen.width / _screen.height;

    /// <summary>World units per screen pixel.</summary>
    public float UnitsPerPixel => 2f * orthographicSize / Math.Max(1, _screen.height);

    public int pixelWidth => _screen.width;
    public int pixelHeight => _screen.height;

    /// <summary>A screen point (pixels, origin bottom-left; z = distance in front of the camera) in world space.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        float u = UnitsPerPixel;
        return new Vector3(position.X + (screen.X - _screen.width / 2f) * u,
                           position.Y + (screen.Y - _screen.height / 2f) * u,
                           position.Z + screen.Z);
    }

    /// <summary>A world point in screen pixels (origin bottom-left); z is the distance in front of the camera.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        float u = UnitsPerPixel;
        return new Vector3((world.X - position.X) / u + _screen.width / 2f,
                           (world.Y - position.Y) / u + _screen.height / 2f,
                           world.Z - position.Z);
    }

    internal void ResetToDefaults()
    {
        orthographicSize = DefaultSize;
        position = new Vector3(0, 0, -10);
    }
}
