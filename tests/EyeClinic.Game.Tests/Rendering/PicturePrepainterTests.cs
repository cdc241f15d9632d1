using EyeClinic.Desktop.Rendering;
using EyeClinic.Host;
using EyeClinic.Host.Drawing;
using EyeClinic.Host.Resources;

namespace EyeClinic.Game.Tests.Rendering;

/// <summary>
/// Pictures painted ahead for the first frame must not be kept for good when that frame does not draw them:
/// each would hold a full picture's pixels for the whole run.
/// </summary>
[Collection(nameof(PicturePrepainterTests))] // the painter's list is the program's own, one at a time
public class PicturePrepainterTests
{
    private static (GameHost Host, Sprite Sprite) HostDrawing(Func<SpritePixels> paint)
    {
        var host = new GameHost();
        var sprite = new Sprite("Test/picture", 300, 200, paint);
        host.CreateObject("picture").AddComponent<SpriteRenderer>().sprite = sprite;
        return (host, sprite);
    }

    private static void WaitFor(Func<bool> done)
    {
        var until = DateTime.UtcNow.AddSeconds(10);
        while (!done()) { Assert.True(DateTime.UtcNow < until, "the picture was not painted in time"); Thread.Sleep(2); }
    }

    [Fact]
    public void PicturesNotTaken_AreLetGo_AndPaintedAgainWhenAsked()
    {
        int painted = 0;
        var (host, sprite) = HostDrawing(() => { Interlocked.Increment(ref painted); return SpritePixels.Blank(300, 200); });

        PicturePrepainter.Start(host, null);
        WaitFor(() => sprite.IsPainted);
        PicturePrepainter.LetGoOfUntaken();

        Assert.False(sprite.IsPainted);
        Assert.Equal(1, painted);
        sprite.TakePixels();
        Assert.Equal(2, painted);
    }

    [Fact]
    public void APictureStillBeingPainted_WhenLetGo_IsNotKeptOnceItIsDone()
    {
        using var release = new ManualResetEventSlim();
        int started = 0;
        var (host, sprite) = HostDrawing(() => { Interlocked.Increment(ref started); release.Wait(); return SpritePixels.Blank(300, 200); });

        PicturePrepainter.Start(host, null);
        WaitFor(() => Volatile.Read(ref started) == 1);
        PicturePrepainter.LetGoOfUntaken();
        release.Set();

        // the painting thread finishes, sees it was let go and drops the pixels
        Thread.Sleep(500);
        Assert.False(sprite.IsPainted);
    }
}
