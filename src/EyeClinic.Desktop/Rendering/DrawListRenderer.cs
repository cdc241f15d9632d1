using System.Numerics;
using EyeClinic.Host.Drawing;
using Raylib_cs;

namespace EyeClinic.Desktop.Rendering;

/// <summary>
/// Draws a frame's quads with Raylib: each quad's world corners go through the camera of a <see cref="DrawView"/>
/// to pixels (Raylib counts y downwards, so it is flipped) and are drawn as one textured, tinted quad,
/// premultiplied by alpha. Works for any target size and shape.
/// </summary>
internal static class DrawListRenderer
{
    /// <summary>How many quads of the list cannot be drawn yet because their picture is still being painted.</summary>
    public static int CountNotReady(DrawList list, in DrawView view, TextureCache textures)
    {
        int missing = 0;
        foreach (ref readonly var c in list.Commands)
        {
            var (w, h) = TextureCache.DrawnSize(c, view);
            if (!textures.TryGet(c.Sprite, c.Repeat, w, h, out _)) missing++;
        }
        return missing;
    }

    /// <summary>Draws quads into the current target as the view places them; quads whose picture is not ready are skipped.</summary>
    public static void Draw(ReadOnlySpan<DrawCommand> commands, in DrawView view, TextureCache textures)
    {
        int width = view.Width, height = view.Height;
        // mirrored objects turn their quads around; nothing here has a back side
        Rlgl.DisableBackfaceCulling();
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        foreach (ref readonly var c in commands)
        {
            var (dw, dh) = TextureCache.DrawnSize(c, view);
            if (!textures.TryGet(c.Sprite, c.Repeat, dw, dh, out var tex)) continue;
            var bl = view.ToPixels(c.BottomLeft); var tl = view.ToPixels(c.TopLeft);
            var tr = view.ToPixels(c.TopRight); var br = view.ToPixels(c.BottomRight);
            if (OffScreen(bl, tl, tr, br, width, height)) continue;

            float a = Math.Clamp(c.Tint.a, 0f, 1f);
            if (a <= 0) continue;
            byte r = Channel(c.Tint.r * a), g = Channel(c.Tint.g * a), b = Channel(c.Tint.b * a), al = Channel(a);
            // picture v counts from the bottom; texture rows count from the top
            float tTop = 1f - c.VTop, tBottom = 1f - c.VBottom;

            Rlgl.CheckRenderBatchLimit(4);
            Rlgl.SetTexture(tex.Id);
            Rlgl.Begin(DrawMode.Quads);
            Rlgl.Color4ub(r, g, b, al);
            Rlgl.TexCoord2f(c.ULeft, tTop); Rlgl.Vertex2f(tl.X, tl.Y);
            Rlgl.TexCoord2f(c.ULeft, tBottom); Rlgl.Vertex2f(bl.X, bl.Y);
            Rlgl.TexCoord2f(c.URight, tBottom); Rlgl.Vertex2f(br.X, br.Y);
            Rlgl.TexCoord2f(c.URight, tTop); Rlgl.Vertex2f(tr.X, tr.Y);
            Rlgl.End();
        }
        Rlgl.SetTexture(0);
        Raylib.EndBlendMode();
        Rlgl.EnableBackfaceCulling();
    }

    private static bool OffScreen(Vector2 a, Vector2 b, Vector2 c, Vector2 d, int w, int h) =>
        (a.X < 0 && b.X < 0 && c.X < 0 && d.X < 0) || (a.X > w && b.X > w && c.X > w && d.X > w) ||
        (a.Y < 0 && b.Y < 0 && c.Y < 0 && d.Y < 0) || (a.Y > h && b.Y > h && c.Y > h && d.Y > h);

    private static byte Channel(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
