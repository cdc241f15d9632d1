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
    public static int Run(GameHost host, ScriptRunner? runner, Monkey? monkey, Options o, Func<char, bool>? hasGlyph)
    {
        DesktopWindow window;
        // full screen, as children's games start, unless a size was asked for or the player chose a window (F11)
        try { window = o.Size is { } size ? new DesktopWindow(size.width, size.height) : new DesktopWindow(fullScreen: host.Settings.GetInt(DesktopWindow.WindowedKey) != 1); }
        catch (InvalidOperationException ex)
        {
            Console.Error.WriteLine("eyeclinic: " + ex.Message);
            return 2;
        }
        using (window)
        using (var audio = new RaylibAudioOutput())
        {
            if (!audio.IsSilent) host.Audio.Output = audio;
            else host.Log("No sound device is ready: the game runs silent.");
            window.HasGlyph = hasGlyph;
            // the random player would open every outside page it taps
            if (monkey == null) host.App.Opener = AppServices.SystemOpen;
            var shots = o.Screenshots.OrderBy(s => s.time).ToList();
            int nextShot = 0;
            while (!window.ShouldClose)
            {
                if (!window.BeginFrame(host)) continue; // minimised: the game waits, as an app in the background
                runner?.BeforeFrame();
                monkey?.BeforeFrame();
                if (runner?.Failure != null) break;
                float delta = window.FrameDelta;
                host.Step(delta);
                runner?.AfterFrame();
                monkey?.AfterFrame();
                window.Draw(host);
                double now = host.Time.sinceLaunchD;
                while (nextShot < shots.Count && now + 1e-9 >= shots[nextShot].time)
                    window.SaveScreenshot(shots[nextShot++].file);
                if (runner?.Failure != null || host.App.QuitRequested) break;
                if (o.Seconds is { } limit && now >= limit) break;
                if (monkey != null && monkey.Finished) break;
            }
            host.Audio.Output = null;
        }
        return 0;
    }
}
