using System.Diagnostics;
using System.Numerics;
using System.Runtime.InteropServices;
using EyeClinic.Desktop.Rendering;
using EyeClinic.Host;
using EyeClinic.Host.Core;
using EyeClinic.Host.Drawing;
using Raylib_cs;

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

    private readonly TextureCache _textures;
    private readonly FrameDrawer _drawer;
    private readonly StartupProbe? _probe = StartupProbe.FromEnvironment();
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private bool _paused, _disposed;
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
        _drawer = new FrameDrawer(_textures);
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
    /// Draws the host's scene as it is now and shows it, straight into the window. Pictures not painted yet are
    /// skipped, but for up to half a second the previous frame is shown again instead, so a new scene appears
    /// whole. Does nothing while minimised.
    /// </summary>
    public void Draw(GameHost host)
    {
        if (_paused || _disposed) return;
        int w = host.Screen.width, h = host.Screen.height;
        if (w <= 0 || h <= 0) return;
        var builder = BuilderFor(host);
        Raylib.BeginDrawing();
        bool whole = _drawer.DrawScene(host, builder, w, h);
        _pointer.Draw(host, _textures);
        Raylib.EndDrawing();
        _probe?.Swapped(whole);
    }

    /// <summary>Writes the last frame drawn as a PNG (folders made as needed); false, with the reason on standard error, when it cannot.</summary>
    public bool SaveScreenshot(string pngPath) =>
        _drawer.SaveScreenshot(pngPath, Math.Max(1, Raylib.GetScreenWidth()), Math.Max(1, Raylib.GetScreenHeight()));

    /// <summary>Frees the textures and closes the window.</summary>
    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        _probe?.Finish();
        _textures.Dispose();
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
