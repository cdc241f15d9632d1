using EyeClinic.Desktop.Platform;

namespace EyeClinic.Desktop.Tests.Driver;

/// <summary>A tap inside one frame reaches the game as a press and then a release, in order.</summary>
public class PointerLatchTests
{
    [Theory]
    [InlineData(new[] { true, false }, false, new[] { true, false, false })]                     // a quick tap
    [InlineData(new[] { true, false, true, false }, false, new[] { true, false, true, false, false })] // a double tap
    [InlineData(new[] { true, false, true }, true, new[] { true, false, true, true })]            // tap, then held
    [InlineData(new[] { true }, true, new[] { true, true })]                                      // an ordinary press
    [InlineData(new bool[0], true, new[] { true, true })]                                         // no events: the button as it is
    [InlineData(new[] { false }, false, new[] { false, false })]                                  // a release the game has seen
    public void TransitionsBetweenFrames_ReachTheGameOneAFrame(bool[] events, bool platform, bool[] frames)
    {
        var latch = new PointerLatch();
        foreach (var e in events) latch.Add(e);
        var seen = frames.Select(_ => latch.Next(platform)).ToArray();
        Assert.Equal(frames, seen);
    }

    [Fact]
    public void AFloodOfEvents_IsCapped()
    {
        var latch = new PointerLatch();
        for (int i = 0; i < 1000; i++) latch.Add(i % 2 == 0);
        Assert.Equal(PointerLatch.MaxQueued, latch.Queued);
        for (int i = 0; i < PointerLatch.MaxQueued; i++) latch.Next(false);
        Assert.False(latch.Next(false));
        Assert.Equal(0, latch.Queued);
    }
}
