namespace EyeClinic.Host.Drawing;

/// <summary>The size of the window (or the headless screen) in pixels. A size of zero means nothing is drawn.</summary>
public sealed class ScreenInfo
{
    public ScreenInfo(int width, int height) { Resize(width, height); }

    public int width { get; private set; }
    public int height { get; private set; }

    /// <summary>Counts resizes, so layouts that depend on the size can tell when to refresh.</summary>
    public int Version { get; private set; }

    /// <summary>Sets a new size; a minimised window reports zero and keeps the last real size here.</summary>
    public void Resize(int w, int h)
    {
        if (w <= 0 || h <= 0) return;
        if (w == width && h == height) return;
        width = w; height = h; Version++;
        Resized?.Invoke();
    }

    /// <summary>Called after a resize (canvases take their size from the screen).</summary>
    internal Action? Resized;
}
