using System.Diagnostics;
using EyeClinic.Content.Words;

namespace EyeClinic.Host.App;

/// <summary>
/// Quitting and opening outside addresses. Only the game's configured addresses with the http, https or file
/// scheme are opened, handed to the system's opener as one argument, never through a shell.
/// </summary>
public sealed class AppServices
{
    private readonly GameHost _host;
    private readonly HashSet<string> _allowed;

    internal AppServices(GameHost host, IReadOnlyCollection<string>? allowed)
    {
        _host = host;
        _allowed = new HashSet<string>(allowed ?? Array.Empty<string>(), StringComparer.Ordinal);
    }

    /// <summary>True once the game asked to quit; the program closes after the frame.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>Set by the desktop program to really open addresses; headless runs only record them.</summary>
    public Action<string>? Opener { get; set; }

    /// <summary>Set by the desktop program: makes the window full screen (true) or a window (false). Headless runs only record it.</summary>
    public Action<bool>? FullScreenSetter { get; set; }

    /// <summary>
    /// Raised on the game thread when the system could not open an address (no opener installed, say), with the
    /// address; the game says so on screen. Standard error has already been told.
    /// </summary>
    public event Action<string>? OpenFailed;

    /// <summary>Adds an address the game may open (from the configuration file).</summary>
    public void Allow(string address) => _allowed.Add(address);

    /// <summary>Asks to close the game.</summary>
    public void Quit()
    {
        if (QuitRequested) return;
        QuitRequested = true;
        _host.Trace.Emit("quit");
    }

    /// <summary>
    /// Opens one of the configured addresses; anything else is refused and logged. False when it was refused or
    /// the system's opener could not be started (then standard error, the log and <see cref="OpenFailed"/> say so).
    /// </summary>
    public bool OpenURL(string address)
    {
        if (!IsOpenable(address))
        {
            _host.Log($"Refused to open '{address}': not one of the game's addresses");
            return false;
        }
        _host.Trace.Emit("url", ("address", address));
        try { Opener?.Invoke(address); }
        catch (Exception ex) when (ex is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            var text = new Notice(Say.PageNotOpened, address, ex.Message);
            _host.Log(text.ToString());
            Console.Error.WriteLine("eyeclinic: " + text.Said);
            OpenFailed?.Invoke(address);
            return false;
        }
        return true;
    }

    /// <summary>Full screen (true) or a window (false): traced, and handed to the desktop's window.</summary>
    public void SetFullScreen(bool on)
    {
        _host.Trace.Emit("window", ("fullscreen", on));
        FullScreenSetter?.Invoke(on);
    }

    /// <summary>True for a configured address with an http, https or file scheme.</summary>
    public bool IsOpenable(string address)
    {
        if (!_allowed.Contains(address)) return false;
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri)) return false;
        return uri.Scheme is "http" or "https" or "file";
    }

    /// <summary>The system's opener for this platform, started without a shell with the address as its only argument.</summary>
    public static void SystemOpen(string address)
    {
        var psi = OperatingSystem.IsWindows() ? new ProcessStartInfo("explorer.exe")
                : OperatingSystem.IsMacOS() ? new ProcessStartInfo("open")
                : new ProcessStartInfo("xdg-open");
        psi.UseShellExecute = false;
        psi.ArgumentList.Add(address);
        using var p = Process.Start(psi);
    }
}
