using System.Runtime.ExceptionServices;

namespace EyeClinic.Desktop.Driver;

/// <summary>
/// Makes one thing on a thread of its own while the caller does something else (the game is built while the
/// window opens). What it makes belongs to that thread until <see cref="Join"/> returns it; the caller must not
/// touch it before.
/// </summary>
public sealed class BackgroundBuild<T> where T : class?
{
    private readonly Thread _thread;
    private T? _result;
    private ExceptionDispatchInfo? _failure;

    /// <summary>Starts making the thing at once.</summary>
    public BackgroundBuild(Func<T> make, string name)
    {
        // the main thread's stack size: building a scene may go deep
        _thread = new Thread(() =>
        {
            try { _result = make(); }
            catch (Exception ex) { _failure = ExceptionDispatchInfo.Capture(ex); }
        }, 8 << 20) { Name = name, IsBackground = true };
        _thread.Start();
    }

    /// <summary>Waits for the thing and hands it over; rethrows, as it was thrown, whatever stopped its making.</summary>
    public T Join()
    {
        _thread.Join();
        _failure?.Throw();
        return _result!;
    }
}
