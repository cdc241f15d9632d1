using System.Numerics;
using EyeClinic.Art.Painters;
using EyeClinic.Desktop.Rendering;
using EyeClinic.Host;
using Raylib_cs;
using RaylibColor = Raylib_cs.Color;

namespace EyeClinic.Desktop.Platform;

/// <summary>
/// The big, friendly pointer the game draws over its own window in place of the system's small arrow, which is
/// hidden while it is over the window. It is drawn last, where the game's pointer is (the mouse, a finger or a
/// script), a little smaller while pressed, and never in screenshots.
/// </summary>
internal sealed class GamePointer
{
    /// <summary>The pointer's height as a share of the window's height, within a few limits in pixels.</summary>
    public const float HeightShare = 0.07f;
    private const float MinSize = 32, MaxSize = 80;

    private bool _hidden;

    /// <summary>
    /// The keys' focus: a thick yellow frame with a dark edge round what Return would press, breathing a little so
    /// the eye finds it, a size and a half of the line away from the thing itself.
    /// </summary>
    public static void DrawFocus(GameHost host)
    {
        if (!host.Focus.TryGetFocusBox(out var min, out var max)) return;
        int h = Raylib.GetScreenHeight();
        float line = Math.Max(4f, h * 0.007f);
        // calm mode: a steady frame
        float breathe = host.CalmMotion ? 1f : 1f + 0.25f * MathF.Sin((float)host.Time.realtimeSinceStartupD * MathF.Tau / 1.4f);
        float pad = line * 1.5f * breathe;
        var rect = new Rectangle(min.X - pad, h - max.Y - pad, max.X - min.X + 2 * pad, max.Y - min.Y + 2 * pad);
        Raylib.DrawRectangleRoundedLinesEx(rect, 0.25f, 8, line + 4, new RaylibColor(40, 30, 80, 255));
        Raylib.DrawRectangleRoundedLinesEx(rect, 0.25f, 8, line, new RaylibColor(255, 214, 0, 255));
    }

    /// <summary>Draws the pointer at the mouse, over whatever the frame holds; nothing while the mouse is outside the window.</summary>
    public void Draw(GameHost host, TextureCache textures)
    {
        // the system's pointer instead, as a grown-up may choose
        if (host.PointerLook == EyeClinic.Host.Pointer.PointerLook.System)
        {
            if (_hidden) { Raylib.ShowCursor(); _hidden = false; }
            return;
        }
        if (!_hidden)
        {
            Raylib.HideCursor();
            _hidden = true;
        }
        // none at all: a touch screen
        if (host.PointerLook == EyeClinic.Host.Pointer.PointerLook.None) return;
        if (!Raylib.IsCursorOnScreen()) return;
        var sprite = host.Sprites.Load(AppIconArt.PointerPath);
        if (!textures.TryGet(sprite, false, out var tex)) return;
        float size = Math.Clamp(Raylib.GetScreenHeight() * HeightShare, MinSize, MaxSize);
        if (host.Input.pointerDown) size *= 0.88f;
        var p = host.Input.pointerPosition;
        var at = new Vector2(p.X, Raylib.GetScreenHeight() - p.Y);
        // the picture's tip sits a little inside its top-left corner
        float inset = size * 10f / 128f;
        Raylib.DrawTexturePro(tex, new Rectangle(0, 0, tex.Width, tex.Height),
                              new Rectangle(at.X - inset, at.Y - inset * 0.8f, size, size), Vector2.Zero, 0, RaylibColor.White);
    }
}
