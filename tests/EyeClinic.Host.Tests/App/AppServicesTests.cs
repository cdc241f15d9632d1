/*
 * Checks the host's app services through the trace and a replaced opener: which addresses are
 * passed on, and that quitting is recorded once however often it is asked for.
 */
namespace EyeClinic.Host.Tests.App;

public class AppServicesTests
{
    [Theory]
    [InlineData("https://example.org/privacy", true)]
    [InlineData("file:///opt/eyeclinic/privacy.html", true)]
    [InlineData("https://example.org/other", false)]          // not configured
    [InlineData("javascript:alert(1)", false)]                 // configured, but no such scheme
    [InlineData("/bin/sh -c reboot", false)]
    public void OnlyConfiguredAddresses_WithSafeSchemes_AreOpened(string address, bool opens)
    {
        var opened = new List<string>();
        var host = new GameHost(new HostOptions { AllowedAddresses = new[] { "https://example.org/privacy", "file:///opt/eyeclinic/privacy.html", "javascript:alert(1)" } });
        // Keep is set before the call because the events are read back afterwards.
        host.Trace.Keep = true;
        // Addresses go into a list here, so no browser is started.
        host.App.Opener = opened.Add;
        host.App.OpenURL(address);
        Assert.Equal(opens, opened.Count == 1);
        // A refused address must leave no trace event either.
        Assert.Equal(opens, host.Trace.Of("url").Any());
    }

    [Fact]
    public void Quit_IsTracedOnce()
    {
        var host = new GameHost();
        host.Trace.Keep = true;
        host.App.Quit();
        host.App.Quit();
        Assert.True(host.App.QuitRequested);
        Assert.Single(host.Trace.Of("quit"));
    }
}
