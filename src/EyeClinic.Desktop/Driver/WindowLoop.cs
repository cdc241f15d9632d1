using EyeClinic.Desktop.Cli;
using EyeClinic.Desktop.Platform;
using EyeClinic.Host;
using EyeClinic.Host.App;
using EyeClinic.Host.Audio;

namespace EyeClinic.Desktop.Driver;

/// <summary>
/// The windowed run: real frame times, the mouse as the pointer, sound through the speakers, screenshots at the
/// asked-for times. A script, when given, drives the pointer instead, and the game then moves in the 1/60 s steps
/// of a headless run, paced by the real frames. It ends when the window is closed, the game quits, the script
/// fails, or --seconds have passed.
/// </summary>
public static class WindowLoop
{
    /// <summary>Opens the speakers and starts on them whatever the game began to play before they were there.</summary>
    private static RaylibAudioOutput OpenAudio(GameHost host)
    {
        var audio = new RaylibAudioOutput();
        Rendering.StartupProbe.Mark("audio");
        if (audio.IsSilent)
        {
            host.Log("No sound device is ready: the game runs silent.");
            return audio;
        }
        host.Audio.Output = audio;
        foreach (var go in host.AllObjects())
            foreach (var c in go.Components)
                if (c is AudioSource { isPlaying: true } source) audio.Play(source);
        return audio;
    }

    /// <summary>
    /// Opens the window while the game is being built, then runs it until the end; the window's exit status
    /// (0, or <see cref="Program.WindowFailed"/>), and in shotsFailed the screenshots that could not be written.
    /// The game is touched only once the build has been joined.
    /// </summary>
    internal static int Run(BackgroundBuild<StartedRun> build, Func<EyeClinic.Content.Words.Notice?> displayProblem, Options o, out int shotsFailed, SingleCopy? copy = null)
    {
        shotsFailed = 0;
        DesktopWindow window;
        void Fatal(string message) => build.Join().Host.Trace.Emit("error", ("text", message));
        try
        {
            window = o.Size is { } size ? new DesktopWindow(size.width, size.height, Fatal, displayProblem)
                : new DesktopWindow(onFatal: Fatal, displayProblem: displayProblem);
        }
        catch (WindowException ex)
        {
            // the game is joined first, so its boot has settled the language the message is said in
            build.Join().Host.Log(ex.Message);
            Cli.Terminal.Error(ex.Notice);
            return Program.WindowFailed;
        }
        Rendering.StartupProbe.Mark("window");
        RaylibAudioOutput? audio = null;
        using (window)
        {
            var (host, drivers, assets, pictures) = build.Join();
            Rendering.StartupProbe.Mark("joined");
            // full screen, as children's games start, unless a size was asked for or the player chose a window (F11)
            if (o.Size == null && host.Settings.GetInt(DesktopWindow.WindowedKey) != 1) window.EnterFullScreen();
            window.HasGlyph = assets.HasGlyph;
            window.Words = assets.Words;
            window.PicturesAhead = pictures;
            // the random player would open every outside page it taps
            if (drivers.Monkey == null) host.App.Opener = AppServices.SystemOpen;
            host.App.FullScreenSetter = window.SetFullScreen;
            int fronted = 0;
            var shots = o.Screenshots.OrderBy(s => s.time).ToList();
            int nextShot = 0;
            bool soundsMade = false;
            while (!window.ShouldClose)
            {
                // a second start of the game on the same settings asked for this window
                if (copy != null && copy.FrontRequests != fronted)
                {
                    fronted = copy.FrontRequests;
                    window.BringToFront();
                    host.Log("Another start of the game brought this window to the front");
                }
                if (!window.BeginFrame(host)) continue; // minimised: the game waits, as an app in the background
                if (!drivers.PlayFrame(host, window.FrameDelta, o.Seconds ?? double.PositiveInfinity)) break;
                window.Draw(host);
                // the sound device takes a while to open: after the first frame
                audio ??= OpenAudio(host);
                // the sounds take a while to make, and their buffers would add to the first scene's pictures on
                // their way to the graphics card: once that scene is shown whole
                if (!soundsMade && window.PicturesAhead == null)
                {
                    soundsMade = true;
                    (assets.Clips as AssetSources.BankClips)?.Release(keepSamples: !audio.IsSilent);
                    // the words' font, read and its shaper started off the frame, so the first menu with words
                    // does not wait about 25 ms for it
                    if (assets.Words is EyeClinic.Art.Text.ShapedText words)
                        ThreadPool.UnsafeQueueUserWorkItem(_ => words.Width(EyeClinic.Content.Words.Languages.Current[EyeClinic.Content.Words.Say.Paused]), null);
                }
                double now = host.Time.sinceLaunchD;
                while (nextShot < shots.Count && now + 1e-9 >= shots[nextShot].time)
                    if (!window.SaveScreenshot(shots[nextShot++].file)) shotsFailed++;
                if (drivers.Done || host.App.QuitRequested) break;
                if (o.Seconds is { } limit && now >= limit) break;
            }
            host.App.FullScreenSetter = null;
            host.Audio.Output = null;
            audio?.Dispose();
        }
        return 0;
    }
}
