using EyeClinic.Host;
using EyeClinic.Host.Drawing;
using Raylib_cs;
using RaylibColor = Raylib_cs.Color;

namespace EyeClinic.Desktop.Rendering;

/// <summary>
/// Draws each frame's scene straight into the window's back buffer. While a new scene's pictures are still
/// being painted (for up to half a second) the last frame drawn is drawn again instead, so a scene appears whole:
/// within a scene from the quads and camera it kept; across a scene change from one picture of it taken as the
/// scene changed, so the left scene's own pictures can go at once instead of being kept beside the new ones'.
/// A screenshot draws the frame shown into a texture made for it. Off-screen textures live only for those.
/// </summary>
internal sealed class FrameDrawer
{
    /// <summary>How long a frame whose pictures are still being painted may show the previous frame instead.</summary>
    private static readonly TimeSpan HoldForPainting = TimeSpan.FromSeconds(0.5);

    private readonly TextureCache _textures;
    private readonly System.Diagnostics.Stopwatch _holding = new();
    private readonly HashSet<string> _reported = new(StringComparer.Ordinal);
    private DrawCommand[] _shown = new DrawCommand[256];
    private int _shownCount;
    private DrawView _shownView;
    private RaylibColor _shownBackground;
    private bool _hasShown;
    private int _sceneLoads = -1;
    // the left scene's last frame, while the new scene's pictures are being painted
    private RenderTexture2D _held;
    private bool _holdingFrame;

    public FrameDrawer(TextureCache textures) { _textures = textures; }

    /// <summary>True once a frame was drawn (a screenshot has something to show).</summary>
    public bool HasFrame => _hasShown;

    /// <summary>
    /// Draws the host's scene as it is now between the caller's BeginDrawing and EndDrawing, or the last frame
    /// again while the new one's pictures are being painted. True when every picture of the frame was drawn.
    /// A frame whose pictures are still being painted waits up to waitForPictures for them (the first frame, so
    /// that it shows the first scene whole).
    /// </summary>
    public bool DrawScene(GameHost host, DrawListBuilder builder, int width, int height, TimeSpan waitForPictures = default)
    {
        bool changed = host.Scenes.LoadCount != _sceneLoads;
        if (changed)
        {
            _sceneLoads = host.Scenes.LoadCount;
            _textures.SceneChanged();
        }
        _textures.BeginFrame();
        DrawList? list = null;
        try { list = builder.Build(); }
        catch (Exception ex) { Report(host, ex); } // a broken scene keeps the last good frame on screen

        if (list != null)
        {
            // the left scene's frame becomes one picture before its pictures go: only the new scene's are asked for
            if (changed && _hasShown && !_holdingFrame) HoldShown(host, width, height, list);
            var view = DrawView.Of(host.Camera, width, height);
            bool ready = DrawListRenderer.CountNotReady(list, view, _textures) == 0;
            if (!ready && waitForPictures > TimeSpan.Zero)
            {
                _textures.WaitForPainting(waitForPictures);
                ready = DrawListRenderer.CountNotReady(list, view, _textures) == 0;
            }
            if (ready || !_hasShown || _holding.IsRunning && _holding.Elapsed >= HoldForPainting)
            {
                _holding.Reset();
                Keep(list, view, ToRaylib(host.Camera.backgroundColor));
                DrawShown(host, width, height);
                return ready;
            }
            if (!_holding.IsRunning) _holding.Start();
        }
        DrawShown(host, width, height);
        return false;
    }

    /// <summary>Called once everything of the frame is drawn (the pointer too); whole as <see cref="DrawScene"/> said.</summary>
    public void FrameDone(bool whole)
    {
        if (whole) _textures.SceneDrawnWhole();
    }

    // draws the frame shown into a texture of the window's size and lets go of every picture the new list does not use
    private void HoldShown(GameHost host, int width, int height, DrawList next)
    {
        try
        {
            _held = Raylib.LoadRenderTexture(width, height);
            if (!Raylib.IsRenderTextureValid(_held)) return;
            Raylib.BeginTextureMode(_held);
            Raylib.ClearBackground(_shownBackground);
            DrawListRenderer.Draw(new ReadOnlySpan<DrawCommand>(_shown, 0, _shownCount), _shownView.Sized(width, height), _textures);
            Raylib.EndTextureMode();
            _holdingFrame = true;
            _textures.LetGoOfAllBut(next.Commands);
        }
        catch (Exception ex) { Report(host, ex); }
    }

    private void ReleaseHeld()
    {
        if (!_holdingFrame) return;
        _holdingFrame = false;
        Raylib.UnloadRenderTexture(_held);
        _held = default;
    }

    private void Keep(DrawList list, DrawView view, RaylibColor background)
    {
        ReleaseHeld();
        var commands = list.Commands;
        if (_shown.Length < commands.Length) _shown = new DrawCommand[Math.Max(commands.Length, _shown.Length * 2)];
        // the quads of the frame before drop their pictures and components, so a left scene is not kept alive
        if (_shownCount > commands.Length) Array.Clear(_shown, commands.Length, _shownCount - commands.Length);
        commands.CopyTo(_shown);
        _shownCount = commands.Length;
        _shownView = view;
        _shownBackground = background;
        _hasShown = true;
    }

    private void DrawShown(GameHost host, int width, int height)
    {
        Raylib.ClearBackground(_hasShown ? _shownBackground : RaylibColor.Black);
        if (!_hasShown) return;
        if (_holdingFrame)
        {
            DrawHeld(width, height);
            return;
        }
        try { DrawListRenderer.Draw(new ReadOnlySpan<DrawCommand>(_shown, 0, _shownCount), _shownView.Sized(width, height), _textures); }
        catch (Exception ex) { Report(host, ex); }
    }

    // render textures are stored upside down: drawn with a flipped source, stretched over the window
    private void DrawHeld(int width, int height) =>
        Raylib.DrawTexturePro(_held.Texture, new Rectangle(0, 0, _held.Texture.Width, -_held.Texture.Height),
            new Rectangle(0, 0, width, height), System.Numerics.Vector2.Zero, 0f, RaylibColor.White);

    /// <summary>
    /// Writes the last frame drawn, without the pointer but with what overlay draws over it (the keys' focus), as a
    /// PNG (folders made as needed); false, with the reason on standard error, when it cannot.
    /// </summary>
    public bool SaveScreenshot(string pngPath, int width, int height, Action? overlay = null)
    {
        if (!_hasShown)
        {
            Console.Error.WriteLine($"eyeclinic: cannot write screenshot {pngPath}: nothing has been drawn yet");
            return false;
        }
        try
        {
            var dir = Path.GetDirectoryName(Path.GetFullPath(pngPath));
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            var target = Raylib.LoadRenderTexture(width, height);
            try
            {
                Raylib.BeginTextureMode(target);
                Raylib.ClearBackground(_shownBackground);
                if (_holdingFrame) DrawHeld(width, height);
                else DrawListRenderer.Draw(new ReadOnlySpan<DrawCommand>(_shown, 0, _shownCount), _shownView.Sized(width, height), _textures);
                overlay?.Invoke();
                Raylib.EndTextureMode();
                var image = Raylib.LoadImageFromTexture(target.Texture);
                // render textures are stored upside down
                Raylib.ImageFlipVertical(ref image);
                bool ok = Raylib.ExportImage(image, pngPath);
                Raylib.UnloadImage(image);
                if (!ok) Console.Error.WriteLine($"eyeclinic: cannot write screenshot {pngPath}: the file could not be written");
                return ok;
            }
            finally { Raylib.UnloadRenderTexture(target); }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Console.Error.WriteLine($"eyeclinic: cannot write screenshot {pngPath}: {ex.Message}");
            return false;
        }
    }

    private void Report(GameHost host, Exception ex)
    {
        if (_reported.Add($"{ex.GetType().Name} {ex.Message}")) host.ReportError(ex);
    }

    private static RaylibColor ToRaylib(Host.Core.Color c) =>
        new((byte)Math.Clamp((int)MathF.Round(c.r * 255), 0, 255), (byte)Math.Clamp((int)MathF.Round(c.g * 255), 0, 255),
            (byte)Math.Clamp((int)MathF.Round(c.b * 255), 0, 255), (byte)255);
}
