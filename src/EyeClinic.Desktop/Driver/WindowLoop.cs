using EyeClinic.Desktop.Cli;
using EyeClinic.Desktop.Platform;
using EyeClinic.Host;
using EyeClinic.Host.App;

namespace EyeClinic.Desktop.Driver;

/// <summary>
/// The windowed run: real frame times, the mouse as the pointer (a script, when given, drives the pointer
/// instead), sound through the speakers, screenshots at the asked-for times. It ends when the window is
/// closed, the game quits, the script fails, or --seconds have passed.
/// </summary>
public static class WindowLoop
{
    public static int Run(GameHost host, RunDrivers drivers, Options o, Func<char, bool>? hasGlyph)
    {
        // the first scene's pictures are painted while the window opens
        Rendering.PicturePrepainter.Start(host, hasGlyph);
        DesktopWindow window;
        void Fatal(string message) => host.Trace.Emit("error", ("text", message));
        // full screen, as children's games start, unless a size was asked for or the player chose a window (F11)
        try
        {
            window = o.Size is { } size ? new DesktopWindow(size.width, size.height, onFatal: Fatal)
                : new DesktopWindow(fullScreen: host.Settings.GetInt(DesktopWindow.WindowedKey) != 1, onFatal: Fatal);
        }
        catch (WindowException ex)
        {
            Console.Error.WriteLine("eyeclinic: " + ex.Message);
            host.Log(ex.Message);
            return Program.WindowFailed;
        }
        Rendering.StartupProbe.Mark("window");
        using (window)
        using (var audio = new RaylibAudioOutput())
        {
            Rendering.StartupProbe.Mark("audio");
            if (!audio.IsSilent) host.Audio.Output = audio;
            else host.Log("No sound device is ready: the game runs silent.");
            window.HasGlyph = hasGlyph;
            // the random player would open every outside page it taps
            if (drivers.Monkey == null) host.App.Opener = AppServices.SystemOpen;
            var shots = o.Screenshots.OrderBy(s => s.time).ToList();
            int nextShot = 0;
            while (!window.ShouldClose)
            {
                if (!window.BeginFrame(host)) continue; // minimised: the game waits, as an app in the background
                if (!drivers.BeforeFrame()) break;
                float delta = window.FrameDelta;
                host.Step(delta);
                drivers.AfterFrame();
                window.Draw(host);
                double now = host.Time.sinceLaunchD;
                while (nextShot < shots.Count && now + 1e-9 >= shots[nextShot].time)
                    window.SaveScreenshot(shots[nextShot++].file);
                if (drivers.Done || host.App.QuitRequested) break;
                if (o.Seconds is { } limit && now >= limit) break;
            }
            host.Audio.Output = null;
        }
        return 0;
    }
}
