using System.Numerics;
using HostCamera = EyeClinic.Host.Drawing.Camera;

namespace EyeClinic.Desktop.Rendering;

/// <summary>
/// Where a frame's world quads land in pixels: the camera's place and size, and the target's size. Kept with a
/// held frame, so the frame can be drawn again later, into a window that may have changed size meanwhile.
/// </summary>
internal readonly record struct DrawView(Vector2 CameraPosition, float OrthographicSize, int Width, int Height)
{
    /// <summary>The host camera as it is now, onto a target of the given size.</summary>
    public static DrawView Of(HostCamera camera, int width, int height) =>
        new(new Vector2(camera.position.X, camera.position.Y), camera.orthographicSize, width, height);

    /// <summary>The same camera onto a target of another size.</summary>
    public DrawView Sized(int width, int height) => this with { Width = width, Height = height };

    /// <summary>A world point in target pixels, y counted downwards as Raylib does (the camera's own conversion, flipped).</summary>
    public Vector2 ToPixels(Vector2 world)
    {
        float u = 2f * OrthographicSize / Math.Max(1, Height);
        return new Vector2((world.X - CameraPosition.X) / u + Width / 2f, Height - ((world.Y - CameraPosition.Y) / u + Height / 2f));
    }
}
