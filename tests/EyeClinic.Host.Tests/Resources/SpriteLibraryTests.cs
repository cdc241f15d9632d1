/*
 * Checks how the host's sprite library answers a path, with a stub source that knows a single one.
 * A hit must come back as one shared instance named after the last part of the path, and a miss as
 * a placeholder that is traced once however often it is asked for.
 */
using EyeClinic.Host.Resources;

namespace EyeClinic.Host.Tests.Resources;

public class SpriteLibraryTests
{
    private sealed class OneSprite : ISpriteSource
    {
        public Sprite? Find(string path) => path == "Gameplay-2/tweezer" ? new Sprite(path, 40, 20) : null;
        public Sprite Placeholder(string path) => new(path, 8, 8) { IsPlaceholder = true };
    }

    [Fact]
    public void KnownPath_GivesItsSprite_NamedByTheLastPart()
    {
        var host = new GameHost(new HostOptions { SpriteSource = new OneSprite() });
        var s = host.Sprites.Load("Gameplay-2/tweezer");
        Assert.Equal("tweezer", s.name);
        Assert.Equal(40, s.Width);
        Assert.False(s.IsPlaceholder);
        Assert.Same(s, host.Sprites.Load("Gameplay-2/tweezer"));
    }

    [Fact]
    public void UnknownPath_GivesAPlaceholder_AndOneTraceEvent()
    {
        var host = new GameHost(new HostOptions { SpriteSource = new OneSprite() });
        // Keep is set before the loads because the test reads the trace events back afterwards.
        host.Trace.Keep = true;
        var a = host.Sprites.Load("Nope/thing");
        host.Sprites.Load("Nope/thing");
        Assert.True(a.IsPlaceholder);
        Assert.Equal("thing", a.name);
        Assert.Single(host.Trace.Of("placeholder"));
        Assert.Contains("Nope/thing", host.Sprites.PlaceholderPaths);
    }
}
