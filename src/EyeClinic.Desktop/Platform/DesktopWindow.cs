using System.Diagnostics;
using System.Numerics;
using EyeClinic.Content.Words;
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
    private readonly PointerLatch _latch = new();
    private readonly RawButtons? _raw;
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private bool _paused, _disposed;
    private int _framesAhead;
    /// <summary>How long the first frame may wait for the first scene's pictures, so that it shows the scene whole.</summary>
    private static readonly TimeSpan FirstSceneWait = TimeSpan.FromMilliseconds(300);
    private DrawListBuilder? _builder;
    private GameHost? _builderHost;
    private double _lastBegin;
    private readonly GamePointer _pointer = new();

    /// <summary>The settings key that remembers a player who chose a window over full screen (F11).</summary>
    public static readonly string WindowedKey = EyeClinic.Game.Services.MyConstants.WINDOWED;

    /// <summary>
    /// Opens the window at the given size (<see cref="EnterFullScreen"/> makes it full screen); throws
    /// <see cref="WindowException"/> with a clear message when it cannot (no display, no OpenGL). When the
    /// windowing library itself reports the failure from inside, where it would go on and crash, onFatal gets the
    /// message and the process ends with <see cref="Program.WindowFailed"/> before it can. displayProblem gives
    /// <see cref="DisplayCheck.Problem"/>'s answer when it was asked for ahead.
    /// </summary>
    public DesktopWindow(int width = StartWidth, int height = StartHeight, Action<string>? onFatal = null, Func<Notice?>? displayProblem = null)
    {
        RaylibLog.Install();
        // Raylib crashes instead of failing when it finds no display or no OpenGL, so look first
        if ((displayProblem ?? DisplayCheck.Problem)() is { } problem) throw new WindowException(problem);
        StartupProbe.Mark("display-check");
        // asked for before the helper thread below starts, and taken back once it has ended
        bool noCompose = ComposeTable.SkipWhileOpening();
        // While the window opens, a thread of its own opens the button listener (a connection of its own to the X
        // server; a first, empty drain readies its code, and nothing pressed before the window is the game's) and
        // paints the icon.
        RawButtons? raw = null;
        Task<EyeClinic.Host.Resources.SpritePixels>? icon = null;
        var helper = new Thread(() =>
        {
            raw = RawButtons.Open();
            raw?.Drain(static _ => { });
            icon = WindowIcon.Paint();
        }) { IsBackground = true, Name = "window helper" };
        helper.Start();
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint | ConfigFlags.HighDpiWindow);
        // the display may still fail between the look and the window (a loaded server): the log says so first
        RaylibLog.WindowFailure = line =>
        {
            var message = WindowException.Text(line);
            // onFatal comes first: the run joins its game there, whose boot settles the language said in
            onFatal?.Invoke(message.ToString());
            Cli.Terminal.Error(message);
            Console.Error.Flush();
            Environment.Exit(Program.WindowFailed);
        };
        try { Raylib.InitWindow(width, height, Title); }
        finally
        {
            RaylibLog.WindowFailure = null;
            helper.Join();
            if (noCompose) ComposeTable.Restore();
        }
        if (!Raylib.IsWindowReady() || Raylib.GetScreenWidth() <= 0)
        {
            raw?.Dispose();
            throw new WindowException(new Notice(Say.WindowDidNotOpen));
        }
        StartupProbe.Mark("init-window");
        WindowIcon.Apply(icon!);
        Raylib.SetWindowMinSize(160, 90);
        Raylib.SetTargetFPS(60);
        Raylib.SetExitKey(KeyboardKey.Null); // Escape belongs to the game
        _textures = new TextureCache();
        _drawer = new FrameDrawer(_textures);
        _raw = raw;
    }

    /// <summary>Makes the window full screen (borderless, at the monitor's size), unless it is already.</summary>
    public void EnterFullScreen()
    {
        if (!Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode)) Raylib.ToggleBorderlessWindowed();
    }

    /// <summary>Full screen (borderless, at the monitor's size) or back to a window, as the grown-ups' corner asks.</summary>
    public void SetFullScreen(bool on)
    {
        if (on != Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode)) Raylib.ToggleBorderlessWindowed();
    }

    /// <summary>Shows the window again (restored if minimised) and asks the desktop to give it the keyboard.</summary>
    public void BringToFront()
    {
        if (Raylib.IsWindowMinimized()) Raylib.RestoreWindow();
        Raylib.SetWindowFocused();
    }

    /// <summary>The first scene's pictures made ahead; the window takes them instead of painting them, until the scene is shown whole.</summary>
    internal PicturePrepainter? PicturesAhead
    {
        get => _textures.Ahead;
        set => _textures.Ahead = value;
    }

    /// <summary>Which characters the art kit draws letters for; texts leave the others out. Null: all.</summary>
    public Func<char, bool>? HasGlyph { get; set; }

    /// <summary>The real font for words; null draws every text in the block letters.</summary>
    public EyeClinic.Host.Resources.ITextSource? Words { get; set; }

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
        // a touch screen's first finger is the pointer as much as the mouse is
        bool touching = Raylib.GetTouchPointCount() > 0;
        var at = touching ? Raylib.GetTouchPosition(0) : Raylib.GetMousePosition();
        bool over = Raylib.IsWindowFocused() && at.X >= 0 && at.Y >= 0 && at.X < w && at.Y < h;
        // presses and releases since the last frame, so that a tap inside one frame still counts
        _raw?.Drain(down => { if (over || !down) _latch.Add(down); });
        bool held = _latch.Next(Raylib.IsMouseButtonDown(MouseButton.Left) || touching);
        host.Input.SetPointer(new Vector2(at.X, h - at.Y), held);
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
        // the arrows are also held (a direction pad steps while one is), by the keyboard or the gamepad
        // (only its changes: a script in the window holds keys too)
        for (int i = 0; i < Arrows.Length; i++)
        {
            bool down = Raylib.IsKeyDown(Arrows[i].Item1);
            if (down != _arrowHeld[i]) host.Input.SetKeyHeld(Arrows[i].Item2, down);
            _arrowHeld[i] = down;
        }
        _gamepad.Read(host.Input);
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
        // the first frame shows the first scene whole: if its pictures are still being made then, it waits a
        // little for them (a frame shown without them would only hold the whole one back by a frame or two)
        bool first = _textures.Ahead != null && ++_framesAhead == 1;
        Raylib.BeginDrawing();
        bool whole = _drawer.DrawScene(host, builder, w, h, first ? FirstSceneWait : TimeSpan.Zero);
        GamePointer.DrawFocus(host);
        _pointer.Draw(host, _textures);
        _drawer.FrameDone(whole);
        // what the first scene did not take by the time it was shown whole (or after two seconds) is not wanted
        if (_textures.Ahead != null && (whole || _framesAhead > 120))
        {
            _textures.Ahead.Forget();
            _textures.Ahead = null;
        }
        Raylib.EndDrawing();
        _textures.FrameShown();
        _probe?.Swapped(whole);
    }

    /// <summary>Writes the last frame drawn as a PNG (folders made as needed); false, with the reason on standard error, when it cannot.</summary>
    public bool SaveScreenshot(string pngPath)
    {
        var host = _builderHost;
        return _drawer.SaveScreenshot(pngPath, Math.Max(1, Raylib.GetScreenWidth()), Math.Max(1, Raylib.GetScreenHeight()),
            host == null ? null : () => GamePointer.DrawFocus(host));
    }

    /// <summary>Frees the textures and closes the window.</summary>
    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        _probe?.Finish();
        _raw?.Dispose();
        _textures.Dispose();
        Raylib.CloseWindow();
    }

    private DrawListBuilder BuilderFor(GameHost host)
    {
        if (_builder == null || _builderHost != host)
        {
            _builder = new DrawListBuilder(host);
            _builderHost = host;
        }
        if (_builder.HasGlyph != HasGlyph) _builder.HasGlyph = HasGlyph;
        if (_builder.Words != Words) _builder.Words = Words;
        return _builder;
    }

    private static readonly (KeyboardKey, KeyCode)[] Arrows =
    {
        (KeyboardKey.Up, KeyCode.Up), (KeyboardKey.Down, KeyCode.Down), (KeyboardKey.Left, KeyCode.Left), (KeyboardKey.Right, KeyCode.Right),
    };

    private readonly GamepadKeys _gamepad = new();
    private readonly bool[] _arrowHeld = new bool[4];

    private static KeyCode Map(KeyboardKey key) => key switch
    {
        KeyboardKey.Escape => KeyCode.Escape,
        >= KeyboardKey.A and <= KeyboardKey.Z => KeyCode.A + (key - KeyboardKey.A),
        KeyboardKey.Space => KeyCode.Space,
        KeyboardKey.Enter or KeyboardKey.KpEnter => KeyCode.Return,
        KeyboardKey.F11 => KeyCode.F11,
        KeyboardKey.Up => KeyCode.Up,
        KeyboardKey.Down => KeyCode.Down,
        KeyboardKey.Left => KeyCode.Left,
        KeyboardKey.Right => KeyCode.Right,
        _ => KeyCode.None,
    };
}
