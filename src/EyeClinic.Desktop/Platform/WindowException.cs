using EyeClinic.Content.Words;

namespace EyeClinic.Desktop.Platform;

/// <summary>The game window could not be opened here; the message says why and what to do instead.</summary>
public sealed class WindowException : Exception
{
    /// <summary>The window could not open for that reason (a notice, or the windowing library's own line).</summary>
    public WindowException(object why) : this(Text(why)) { }

    private WindowException(Notice notice) : base(notice.ToString()) { Notice = notice; }

    /// <summary>The message, to be said in the run's language; <see cref="Exception.Message"/> has it in English.</summary>
    public Notice Notice { get; }

    /// <summary>The message for a reason.</summary>
    public static Notice Text(object why) => new(Say.WindowNotOpened, why);
}
