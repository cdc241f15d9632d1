using System.Diagnostics;
using System.Numerics;
using System.Runtime.InteropServices;
using EyeClinic.Desktop.Rendering;
using EyeClinic.Host;
using EyeClinic.Host.Core;
using EyeClinic.Host.Drawing;
using Raylib_cs;
using RaylibColor = Raylib_cs.Color;

namespace EyeClinic.Desktop.Platform;

/// <summary>
/// The game's window: resizable, 1280 × 720 at first unless asked otherwise, titled "EyeClinic", with vsync and a 60 fps target.
/// Each frame the program calls <see cref="BeginFrame"/> (window size, mouse and keys into the host; false while
/// minimised, and then the game does not step), steps the host, and calls <see cref="Draw"/>. F11 switches
/// full screen. Escape is the game's back key, never a way out; only the window's close button ends it.
/// </summary>
public sealed class DesktopWindow : IDisposable
{
    /// <summary>The window's size when it opens; the player may resize it.</summary>
    public const int StartWidth = 1280, StartHeight = 720;
    /// <summary>The window's title.</summary>
    public const string Title = "EyeClinic";

    /// <summary>How long a frame whose pictures are still being painted may show the previous frame instead.</summary>
    private static readonly TimeSpan HoldForPainting = TimeSpan.FromSeconds(0.5);

    private readonly TextureCache _textures;
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private readonly Stopwatch _holding = new();
    private readonly HashSet<string> _reported = new(StringComparer.Ordinal);
    private RenderTexture2D _frame;
    private bool _hasFrame, _paused, _disposed;
    private DrawListBuilder? _builder;
    private GameHost? _builderHost;
    private double _lastBegin;
    private readonly GamePointer _pointer = new();

    /// <summary>The settings key that remembers a player who chose a window over full screen (F11).</summary>
    public const string WindowedKey = "Windowed";

    /// <summary>
    /// Opens the window, full screen (borderless, at the monitor's size) when fullScreen is set; throws
    /// InvalidOperationException with a clear message when there is no display to open it on.
    /// </summary>
    public DesktopWindow(int width = StartWidth, int height = StartHeight, bool fullScreen = false)
    {
        RaylibLog.Install();
        // Raylib crashes instead of failing when it finds no display, so look first
        if (!DisplayAvailable())
            throw new InvalidOperationException("Could not open the game window: no display was found (is DISPLAY set?). Use --headless to run without one.");
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint | ConfigFlags.HighDpiWindow);
        Raylib.InitWindow(width, height, Title);
        if (!Raylib.IsWindowReady())
            throw new InvalidOperationException("Could not open the game window (no display?). Use --headless to run without one.");
        WindowIcon.Apply();
        Raylib.SetWindowMinSize(160, 90);
        Raylib.SetTargetFPS(60);
        Raylib.SetExitKey(KeyboardKey.Null); // Escape belongs to the game
        if (fullScreen) Raylib.ToggleBorderlessWindowed();
        _textures = new TextureCache();
    }

    /// <summary>Which characters the art kit draws letters for; texts leave the others out. Null: all.</summary>
    public Func<char, bool>? HasGlyph { get; set; }

    /// <summary>True once the player closed the window.</summary>
    public bool ShouldClose => Raylib.WindowShouldClose();

    /// <summary>Real seconds between the last two frames that ran (a pause while minimised does not count).</summary>
    public float FrameDelta { get; private set; } = 1f / 60f;

    /// <summary>
    /// Starts a frame: reads the window size into host.Screen, the mouse into the pointer (pixels from the
    /// bottom-left, left button) and the keys pressed since the last frame (Escape, letters, Space, Return, F11).
    /// Returns false, having read nothing into the host, while the window is minimised or has no size: the game
    /// then does not step and nothing is drawn, as an app in the background.
    /// </summary>
    public bool BeginFrame(GameHost host)
    {
        var audio = host.Audio.Output as RaylibAudioOutput;
        int w = Raylib.GetScreenWidth(), h = Raylib.GetScreenHeight();
        if (Raylib.IsWindowMinimized() || w <= 0 || h <= 0)
        {
            if (!_paused) { _paused = true; audio?.SetPaused(true); }
            Raylib.PollInputEvents();
            Raylib.WaitTime(0.05);
            return false;
        }
        double now = _clock.Elapsed.TotalSeconds;
        FrameDelta = _paused || _lastBegin == 0 ? 1f / 60f : (float)(now - _lastBegin);
        _lastBegin = now;
        if (_paused) { _paused = false; audio?.SetPaused(false); }

        host.Screen.Resize(w, h);
        var mouse = Raylib.GetMousePosition();
        host.Input.SetPointer(new Vector2(mouse.X, h - mouse.Y), Raylib.IsMouseButtonDown(MouseButton.Left));
        for (int key = Raylib.GetKeyPressed(); key != 0; key = Raylib.GetKeyPressed())
        {
            var code = Map((KeyboardKey)key);
            if (code == KeyCode.F11)
            {
                Raylib.ToggleBorderlessWindowed();
                // the player's choice stands at the next start
                host.Settings.SetInt(WindowedKey, Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode) ? 0 : 1);
            }
            if (code != KeyCode.None) host.Input.PressKey(code);
        }
        audio?.SetMasterVolume(host.Audio.MasterVolume);
        audio?.Update();
        return true;
    }

    /// <summary>
    /// Draws the host's scene as it is now and shows it. Pictures not painted yet are skipped, but for up to
    /// half a second the previous frame stays on screen instead, so a new scene appears whole.
    /// Does nothing while minimised.
    /// </summary>
    public void Draw(GameHost host)
    {
        if (_paused || _disposed) return;
        int w = host.Screen.width, h = host.Screen.height;
        if (w <= 0 || h <= 0) return;
        EnsureFrame(w, h);
        _textures.BeginFrame();

        DrawList list;
        try { list = BuilderFor(host).Build(); }
        catch (Exception ex)
        {
            // a broken scene keeps the last good frame on screen rather than taking the window down
            Report(host, ex);
            Present();
            return;
        }
        bool ready = DrawListRenderer.CountNotReady(list, _textures) == 0;
        if (ready || !_hasFrame || _holding.IsRunning && _holding.Elapsed >= HoldForPainting)
        {
            _holding.Reset();
            Raylib.BeginTextureMode(_frame);
            try
            {
                Raylib.ClearBackground(ToRaylib(host.Camera.backgroundColor));
                DrawListRenderer.Draw(list, host.Camera, w, h, _textures);
            }
            catch (Exception ex) { Report(host, ex); }
            finally { Raylib.EndTextureMode(); }
            _hasFrame = true;
        }
        else if (!_holding.IsRunning) _holding.Start();
        Present();
    }

    private void Report(GameHost host, Exception ex)
    {
        if (_reported.Add($"{ex.GetType().Name} {ex.Message}")) host.ReportError(ex);
    }

    private void Present()
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(RaylibColor.Black);
        var tex = _frame.Texture;
        // render textures are stored upside down
        Raylib.DrawTexturePro(tex, new Rectangle(0, 0, tex.Width, -tex.Height),
                              new Rectangle(0, 0, Raylib.GetScreenWidth(), Raylib.GetScreenHeight()), Vector2.Zero, 0, RaylibColor.White);
        if (_builderHost != null) _pointer.Draw(_builderHost, _textures);
        Raylib.EndDrawing();
    }

    /// <summary>Writes the last frame drawn as a PNG (folders made as needed); false, with the reason on standard error, when it cannot.</summary>
    public bool SaveScreenshot(string pngPath)
    {
        if (!_hasFrame)
        {
            Console.Error.WriteLine($"Screenshot {pngPath}: nothing has been drawn yet.");
            return false;
        }
        try
        {
            var dir = Path.GetDirectoryName(Path.GetFullPath(pngPath));
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            var image = Raylib.LoadImageFromTexture(_frame.Texture);
            Raylib.ImageFlipVertical(ref image);
            bool ok = Raylib.ExportImage(image, pngPath);
            Raylib.UnloadImage(image);
            if (!ok) Console.Error.WriteLine($"Screenshot {pngPath}: the file could not be written.");
            return ok;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Console.Error.WriteLine($"Screenshot {pngPath}: {ex.Message}");
            return false;
        }
    }

    /// <summary>Frees the textures and closes the window.</summary>
    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        _textures.Dispose();
        if (_frame.Id != 0) Raylib.UnloadRenderTexture(_frame);
        Raylib.CloseWindow();
    }

    private static unsafe bool DisplayAvailable()
    {
        if (!OperatingSystem.IsLinux()) return true;
        if (!NativeLibrary.TryLoad("libX11.so.6", out var x11)) return false;
        try
        {
            if (!NativeLibrary.TryGetExport(x11, "XOpenDisplay", out var open) ||
                !NativeLibrary.TryGetExport(x11, "XCloseDisplay", out var close)) return false;
            var display = ((delegate* unmanaged[Cdecl]<sbyte*, nint>)open)(null);
            if (display == 0) return false;
            ((delegate* unmanaged[Cdecl]<nint, int>)close)(display);
            return true;
        }
        finally { NativeLibrary.Free(x11); }
    }

    private DrawListBuilder BuilderFor(GameHost host)
    {
        if (_builder == null || _builderHost != host)
        {
            _builder = new DrawListBuilder(host);
            _builderHost = host;
        }
        if (_builder.HasGlyph != HasGlyph) _builder.HasGlyph = HasGlyph;
        return _builder;
    }

    private void EnsureFrame(int w, int h)
    {
        if (_frame.Id != 0 && _frame.Texture.Width == w && _frame.Texture.Height == h) return;
        if (_frame.Id != 0) Raylib.UnloadRenderTexture(_frame);
        _frame = Raylib.LoadRenderTexture(w, h);
        Raylib.SetTextureFilter(_frame.Texture, TextureFilter.Bilinear);
        _hasFrame = false;
    }

    private static RaylibColor ToRaylib(Host.Core.Color c) =>
        new((byte)Math.Clamp((int)MathF.Round(c.r * 255), 0, 255), (byte)Math.Clamp((int)MathF.Round(c.g * 255), 0, 255),
            (byte)Math.Clamp((int)MathF.Round(c.b * 255), 0, 255), (byte)255);

    private static KeyCode Map(KeyboardKey key) => key switch
    {
        KeyboardKey.Escape => KeyCode.Escape,
        >= KeyboardKey.A and <= KeyboardKey.Z => KeyCode.A + (key - KeyboardKey.A),
        KeyboardKey.Space => KeyCode.Space,
        KeyboardKey.Enter or KeyboardKey.KpEnter => KeyCode.Return,
        KeyboardKey.F11 => KeyCode.F11,
        _ => KeyCode.None,
    };
}
