using EyeClinic.Game.Shell.Overlays;
using EyeClinic.Game.Tests;
using EyeClinic.Host.Core;

namespace EyeClinic.Desktop.Tests.Shell.Overlays;

public class ParentalGateTests
{
    public static TheoryData<string, string> Links => new()
    {
        { "MoreGamesButton", "more-games.html" },
        { "RateButton", "rate.html" },
        { "PrivacyButton", "privacy.html" },
    };

    private static GameFixture Menu()
    {
        var g = new GameFixture("MainScreen");
        g.Run(2.1); // the scene's fade catches presses for its first 2 s
        return g;
    }

    private static ParentalGate Gate(GameFixture g) => g.Find<ParentalGate>();

    private static GateAnswer Slot(GameFixture g, bool right) =>
        Gate(g).answers.First(a => (a.value == Gate(g).answer) == right);

    // Press on an answer, keep the pointer there for seconds, release.
    private static void Hold(GameFixture g, GateAnswer answer, double seconds)
    {
        var at = g.ScreenOf(answer.gameObject);
        g.Host.Input.SetPointer(at, true);
        g.Run(seconds);
        g.Host.Input.SetPointer(at, false);
        g.Step();
    }

    [Theory]
    [MemberData(nameof(Links))]
    public void Link_OpensTheGateAndNoAddress_AndTheRightAnswerHeldOpensExactlyThatPage(string button, string page)
    {
        var g = Menu();
        g.Tap(button);
        var gate = Gate(g);
        Assert.True(gate.IsOpen);
        Assert.Empty(g.Host.Trace.Of("url"));
        Assert.Equal(0, g.Host.Time.timeScale); // the menu stands still under the gate

        Hold(g, Slot(g, right: true), ParentalGate.HoldSeconds + 0.1);

        var address = (string)g.Host.Trace.Of("url").Single()["address"]!;
        Assert.StartsWith("file://", address);
        Assert.EndsWith("/config/pages/" + page, address);
        Assert.True(File.Exists(new Uri(address).LocalPath), address);
        Assert.False(gate.IsOpen);
        Assert.Equal(1, g.Host.Time.timeScale);
        Assert.Equal(0, g.Host.Trace.ErrorCount);
    }

    [Fact]
    public void WrongAnswer_ClosesQuietly_AndTheGateCanBeAskedAgainAtOnce()
    {
        var g = Menu();
        g.Tap("RateButton");
        int cuesBefore = g.Host.Trace.Of("sound").Count();
        Hold(g, Slot(g, right: false), ParentalGate.HoldSeconds + 0.1);

        Assert.False(Gate(g).IsOpen);
        Assert.Empty(g.Host.Trace.Of("url"));
        Assert.Equal(cuesBefore, g.Host.Trace.Of("sound").Count());
        Assert.Equal(1, g.Host.Time.timeScale);

        // no lock-out: the next tap asks again and a right answer goes through
        g.Tap("RateButton");
        Assert.True(Gate(g).IsOpen);
        Hold(g, Slot(g, right: true), ParentalGate.HoldSeconds + 0.1);
        Assert.EndsWith("/rate.html", (string)g.Host.Trace.Of("url").Single()["address"]!);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AnswerLetGoTooSoon_IsNotJudged(bool right)
    {
        var g = Menu();
        g.Tap("PrivacyButton");
        Hold(g, Slot(g, right), ParentalGate.HoldSeconds - 0.4);
        g.Run(1);
        Assert.True(Gate(g).IsOpen);
        Assert.Empty(g.Host.Trace.Of("url"));
        Assert.Equal(0, Gate(g).holdBar.fillAmount);
    }

    [Fact]
    public void SlidingOffTheAnswer_ForgetsTheHold()
    {
        var g = Menu();
        g.Tap("PrivacyButton");
        var at = g.ScreenOf(Slot(g, right: true).gameObject);
        g.Host.Input.SetPointer(at, true);
        g.Run(1);
        g.Host.Input.SetPointer(at + new System.Numerics.Vector2(0, 400), true); // onto the card, off the button
        g.Run(1.5);
        g.Host.Input.SetPointer(at + new System.Numerics.Vector2(0, 400), false);
        g.Step();
        Assert.Empty(g.Host.Trace.Of("url"));
        Assert.True(Gate(g).IsOpen);
    }

    [Theory]
    [InlineData("GateClose")]
    [InlineData("Dim")]
    public void CloseButtonAndVeil_CloseWithoutOpening(string what)
    {
        var g = Menu();
        g.Tap("MoreGamesButton");
        if (what == "Dim") g.TapAt(new System.Numerics.Vector2(5, 5)); // a corner of the window, beside the card
        else g.Tap(what);
        Assert.False(Gate(g).IsOpen);
        Assert.Empty(g.Host.Trace.Of("url"));
        Assert.Equal(1, g.Host.Time.timeScale);
    }

    [Fact]
    public void BackKey_ClosesTheGate_WithoutOpeningTheExitDialog()
    {
        var g = Menu();
        g.Run(3); // the back key is free on the menu after its first seconds
        g.Tap("MoreGamesButton");
        g.Key(KeyCode.Escape);
        g.Step();
        Assert.False(Gate(g).IsOpen);
        Assert.False(g.Object("Exit").transform.Find("ExitPopupParent")!.gameObject.activeSelf);
        Assert.Equal(1, g.Host.Time.timeScale);

        // with the gate closed the back key is the exit dialog's again
        g.Key(KeyCode.Escape);
        Assert.True(g.Object("Exit").transform.Find("ExitPopupParent")!.gameObject.activeSelf);
    }

    [Fact]
    public void Questions_AreTwoDigitSums_WithFourDifferentAnswers_OneRight_AndRepeatWithTheSeed()
    {
        var firstRun = new List<string>();
        for (int run = 0; run < 2; run++)
        {
            var g = Menu();
            for (int i = 0; i < 25; i++)
            {
                g.Tap("MoreGamesButton");
                var gate = Gate(g);
                var values = gate.answers.Select(a => a.value).ToArray();
                Assert.Equal(4, values.Distinct().Count());
                Assert.Single(values, v => v == gate.answer);
                Assert.InRange(gate.answer, 10, 18);
                Assert.Equal(values.Select(v => v.ToString(System.Globalization.CultureInfo.InvariantCulture)), gate.answers.Select(a => a.label.text));
                Assert.Contains(" PLUS ", gate.words.text);
                string shown = gate.question.text + "|" + string.Join(",", values);
                if (run == 0) firstRun.Add(shown);
                else Assert.Equal(firstRun[i], shown);
                g.Tap("GateClose");
            }
            Assert.True(firstRun.Distinct().Count() > 5, "the questions change");
        }
    }

    [Fact]
    public void SwitchedOff_TheLinkOpensAtTheFirstTap()
    {
        var g = new GameFixture("MainScreen");
        ParentalGate.SwitchOff(g.Host);
        g.Run(2.1);
        g.Tap("RateButton");
        Assert.False(Gate(g).IsOpen);
        Assert.EndsWith("/rate.html", (string)g.Host.Trace.Of("url").Single()["address"]!);
    }

    [Fact]
    public void RandomPlayer_OnTheMainMenu_NeverOpensAnOutsidePage()
    {
        using var run = new Driver.ProgramRun();
        var (code, err) = run.Headless("--scene", "MainScreen", "--monkey", "100000", "--monkey-keep", "--seed", "3");
        Assert.True(code == 0, err);
        var trace = run.Trace();
        int asked = trace.Count(e => e.GetProperty("ev").GetString() == "log" && e.GetProperty("text").GetString() == "ParentalGate opened");
        Assert.True(asked > 50, $"the random player met the gate only {asked} times");
        Assert.DoesNotContain(trace, e => e.GetProperty("ev").GetString() == "url");
    }
}
