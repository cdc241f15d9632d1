/*
 * Hands argument arrays straight to Options.Parse and checks either the OptionsException it throws
 * or the values it returns, so no game runs here. Single options with bad or good numbers come
 * first and mark out the accepted ranges. The later tests pair options, because some are refused
 * unless another one is given with them.
 */
using EyeClinic.Desktop.Cli;

namespace EyeClinic.Desktop.Tests.Driver;

/// <summary>Numbers on the command line that are not numbers, or not sensible ones, are refused before anything starts.</summary>
public class OptionsTests
{
    [Theory]
    [InlineData("--seconds", "NaN")]
    [InlineData("--seconds", "nan")]
    [InlineData("--seconds", "Infinity")]
    [InlineData("--seconds", "1e308")]
    [InlineData("--seconds", "1e-320")]        // a positive number too small to be a frame
    [InlineData("--seconds", "0")]
    [InlineData("--screenshot", "NaN:x.png")]
    [InlineData("--screenshot", "-Infinity:x.png")]
    [InlineData("--screenshot", "1e308:x.png")]
    [InlineData("--screenshot", "2:")]
    [InlineData("--monkey", "99999999999999999999")]
    [InlineData("--monkey", "1e6")]
    [InlineData("--seed", "NaN")]
    [InlineData("--pointer", "huge")]
    [InlineData("--scan", "0.2")]             // faster than anyone can press
    [InlineData("--scan", "11")]
    [InlineData("--scan", "NaN")]
    [InlineData("--scan", "-1")]
    [InlineData("--monkey-keys", "1.5")]      // a share is at most all of them
    [InlineData("--monkey-keys", "-0.1")]
    [InlineData("--monkey-keys", "NaN")]
    [InlineData("--monkey-keys", "half")]
    public void NonFiniteOrAbsurdNumbers_AreRefused_SayingWhatIsWrong(string option, string value)
    {
        // The value is looked for exactly as typed, case included: "nan" and "1e-320" have to come
        // back in that spelling, so a message built from the parsed number would fail.
        var ex = Assert.Throws<OptionsException>(() => Options.Parse(new[] { option, value }));
        Assert.Contains(option, ex.Message);
        Assert.Contains(value, ex.Message);
    }

    /// <summary>
    /// There is nothing to assert on the result: an OptionsException would fail the row. With the
    /// refusals above, --scan takes 0 and 1.5 but neither 0.2 nor 11.
    /// </summary>
    [Theory]
    [InlineData("--seconds", "0.5")]
    [InlineData("--seconds", "86400")]
    [InlineData("--screenshot", "0:x.png")]
    [InlineData("--screenshot", "3600:shots/x.png")]
    [InlineData("--monkey", "1000000")]
    [InlineData("--scan", "0")]
    [InlineData("--scan", "1.5")]
    public void SensibleNumbers_AreTaken(string option, string value) => Options.Parse(new[] { option, value });

    [Theory]
    [InlineData("--trace-input")]
    [InlineData("--trace-objects")]
    public void TraceAdditions_WantATrace(string option)
    {
        var ex = Assert.Throws<OptionsException>(() => Options.Parse(new[] { "--headless", option }));
        Assert.Contains("--trace FILE", ex.Message);
        // Each row switches on one of the two flags, hence the "or". A trace named "-" is enough
        // to satisfy the rule.
        Assert.True(Options.Parse(new[] { "--headless", option, "--trace", "-" }) is { } o && (o.TraceInput || o.TraceObjects));
    }

    [Fact]
    public void AShareOfKeys_GoesWithTheRandomPlayer()
    {
        // 0.5 is a valid share, as the next parse shows, so only the missing --monkey can cause
        // this refusal.
        var ex = Assert.Throws<OptionsException>(() => Options.Parse(new[] { "--headless", "--monkey-keys", "0.5" }));
        Assert.Contains("--monkey N", ex.Message);
        Assert.Equal(0.5, Options.Parse(new[] { "--headless", "--monkey", "10", "--monkey-keys", "0.5" }).MonkeyKeys);
        Assert.Equal(0, Options.Parse(new[] { "--headless", "--monkey", "10" }).MonkeyKeys);
    }
}
