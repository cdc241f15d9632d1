/*
 * Drives the gate that stands between the menu's outside links and their pages, by tapping real
 * keys in a simulated main menu. Most tests start from Menu, tap a link, read the five digit words
 * off the card with Read and enter them with Type, then look for a "url" event in the host's
 * trace, which tells whether a page was opened. The number changes after a wrong digit and after a
 * pass, so the card has to be read again before each entry. The last test plays the whole program
 * at random and reads its trace instead.
 */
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

    /// <summary>
    /// The position of a word is its digit, so "SEVEN" gives 7. A word not in the list gives -1,
    /// which the test of the repeated numbers rules out.
    /// </summary>
    private static readonly string[] Words = { "ZERO", "ONE", "TWO", "THREE", "FOUR", "FIVE", "SIX", "SEVEN", "EIGHT", "NINE" };

    // What a grown-up reads off the card: the digits the words say.
    private static int[] Read(GameFixture g) => Gate(g).words.text.Split(' ').Select(w => Array.IndexOf(Words, w)).ToArray();

    private static void Type(GameFixture g, params int[] digits)
    {
        foreach (int d in digits) g.Tap("Key" + d);
    }

    /// <summary>
    /// One more than the first digit, with 9 going round to 0, so it is always a digit but never
    /// the right one. One such key is a whole wrong try, as the gate judges each digit when it is
    /// typed.
    /// </summary>
    private static int WrongFirst(GameFixture g) => (Read(g)[0] + 1) % 10;

    [Theory]
    [MemberData(nameof(Links))]
    public void Link_OpensTheGateAndNoAddress_AndTheNumberTypedOpensExactlyThatPage(string button, string page)
    {
        var g = Menu();
        g.Tap(button);
        var gate = Gate(g);
        Assert.True(gate.IsOpen);
        Assert.Empty(g.Host.Trace.Of("url"));
        Assert.Equal(0, g.Host.Time.timeScale); // the menu stands still under the gate

        var digits = Read(g);
        // Four right digits must show on the card and open nothing; only the fifth may open the
        // page.
        Type(g, digits[..4]);
        Assert.Equal(string.Concat(digits[..4]), string.Concat(gate.typed.Select(t => t.text)));
        Assert.Empty(g.Host.Trace.Of("url"));
        Type(g, digits[4]);

        var address = (string)g.Host.Trace.Of("url").Single()["address"]!;
        Assert.StartsWith("file://", address);
        Assert.EndsWith("/config/pages/" + page, address);
        // LocalPath turns the file address back into a disk path, so this proves that the page
        // really is there and not only that its name is right.
        Assert.True(File.Exists(new Uri(address).LocalPath), address);
        Assert.False(gate.IsOpen);
        Assert.Equal(1, g.Host.Time.timeScale);
        Assert.Equal(0, g.Host.Trace.ErrorCount);
    }

    [Fact]
    public void AGrownUp_FromTheLinkToThePage_InUnderTenSeconds()
    {
        var g = Menu();
        g.Tap("PrivacyButton");
        double asked = g.Now;
        // Three seconds of reading and four pauses of 0.6 s before the fifth key make 5.4 s, plus
        // the taps themselves. The pause after the last key comes when the page is already open
        // and does not count.
        g.Run(3); // reads the card
        foreach (int d in Read(g))
        {
            g.Tap("Key" + d);
            g.Run(0.6);
        }
        double opened = g.Host.Trace.Of("url").Single().T;
        Assert.InRange(opened - asked, 0, 10);
    }

    [Fact]
    public void AWrongDigit_AsksANewNumber_AndThreeShutTheGateForAMinute_EvenOnAnotherVisit()
    {
        var g = Menu();
        g.Tap("RateButton");
        var gate = Gate(g);
        string words = gate.words.text;
        Type(g, WrongFirst(g));
        Assert.True(gate.IsOpen);
        Assert.NotEqual(words, gate.words.text);
        Assert.Contains("2 TRIES LEFT", gate.status.text);
        Assert.All(gate.typed, t => Assert.Equal("", t.text));
        // WrongFirst reads the card anew for each try. A digit worked out from the earlier number
        // could happen to be right for the new one.
        Type(g, WrongFirst(g));
        Type(g, WrongFirst(g));
        double shut = g.Now;
        Assert.False(gate.asking.activeSelf, "no keys while the gate is shut");
        Assert.Contains("TRY AGAIN IN 60 S", gate.status.text);

        // closed and asked again, and even a menu loaded anew: still shut, counting down
        g.Tap("GateClose");
        // The lock has to outlive the scene. The 2.5 s that follow let the new menu's fade pass
        // before the link is tapped, and the gate is then looked up again in the new scene.
        g.Host.Scenes.LoadScene("MainScreen");
        g.Run(2.5);
        g.Tap("RateButton");
        gate = Gate(g);
        Assert.False(gate.asking.activeSelf);
        g.Run(20);
        // The seconds left are rounded up: if 22.6 s have gone by, 37.4 are left and the card says
        // 38.
        Assert.Contains($"TRY AGAIN IN {Math.Ceiling(60 - (g.Now - shut))} S", gate.status.text);
        g.RunUntil(() => gate.asking.activeSelf, 60, "the keys back");
        Assert.InRange(g.Now - shut, 60 - Near.Frame, 60 + 2 * Near.Frame);
        Type(g, Read(g));
        Assert.EndsWith("/rate.html", (string)g.Host.Trace.Of("url").Single()["address"]!);
    }

    [Fact]
    public void Through_RunsWhatAGrownUpAskedFor_OnceWhenPassed_NeverWhenClosed()
    {
        var g = Menu();
        int ran = 0;
        // This first request is dropped when the gate is closed. Were it kept, passing the gate
        // for the second request would run both and the count would be 2.
        ParentalGate.Through(g.Host, () => ran++);
        Assert.True(Gate(g).IsOpen);
        g.Tap("GateClose");
        Assert.Equal(0, ran);
        ParentalGate.Through(g.Host, () => ran++);
        Type(g, Read(g));
        Assert.Equal(1, ran);
        Assert.False(Gate(g).IsOpen);
        Assert.Empty(g.Host.Trace.Of("url"));
    }

    [Fact]
    public void AChildTappingAtRandomOnTheGateForTenMinutes_NeverGetsThrough_AndShutsIt()
    {
        // the rules' own model runs thousands of children; this one presses the real keys, card and veil
        var g = Menu();
        var hand = new Random(7);
        g.Tap("PrivacyButton");
        double start = g.Now;
        int shut = 0;
        while (g.Now - start < 600)
        {
            // A random tap may hit the close button or the veil, so the gate is asked for again
            // whenever it is found closed.
            if (!Gate(g).IsOpen) g.Tap("PrivacyButton");
            var card = g.ScreenOf(g.Object("GatePopup"));
            // One press in four lands anywhere in the window; the others fall around the card's
            // position, where the keys are, to give the guesses a fair chance.
            var p = hand.Next(4) == 0
                ? new System.Numerics.Vector2(hand.Next(1920), hand.Next(1080))
                : card + new System.Numerics.Vector2(hand.Next(-560, 560), hand.Next(-380, 60));
            g.Host.Input.SetPointer(p, true);
            g.Run(hand.Next(5) == 0 ? hand.NextDouble() * 3 : 0.05);
            g.Host.Input.SetPointer(p, false);
            g.Run(0.1 + hand.NextDouble() * 0.5);
            // The counter goes up on each turn that finds the gate shut, not once per lock, and
            // the trace is checked only at the first.
            if (Gate(g).IsOpen && !Gate(g).asking.activeSelf && shut++ == 0) Assert.Empty(g.Host.Trace.Of("url"));
        }
        Assert.Empty(g.Host.Trace.Of("url"));
        // Each lock lasts 60 s, so ten minutes have room for ten at the most. Five show that the
        // presses really reached the keys.
        Assert.True(g.Host.Trace.Of("log").Count(e => (string)e["text"]! == "ParentalGate shut") >= 5, "the lock held the child back");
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
        // One more frame, so that an exit dialog opening late from the same key press would be
        // seen too.
        g.Step();
        Assert.False(Gate(g).IsOpen);
        Assert.False(g.Object("Exit").transform.Find("ExitPopupParent")!.gameObject.activeSelf);
        Assert.Equal(1, g.Host.Time.timeScale);

        // with the gate closed the back key is the exit dialog's again
        g.Key(KeyCode.Escape);
        Assert.True(g.Object("Exit").transform.Find("ExitPopupParent")!.gameObject.activeSelf);
    }

    [Fact]
    public void Numbers_RepeatWithTheSeed_AndChangeOncePassed()
    {
        // The first run records its ten numbers and the second, a new fixture with the same seed,
        // must show them in the same order.
        var firstRun = new List<string>();
        for (int run = 0; run < 2; run++)
        {
            var g = Menu();
            for (int i = 0; i < 10; i++)
            {
                g.Tap("MoreGamesButton");
                string shown = Gate(g).words.text;
                Assert.Equal(5, Read(g).Length);
                Assert.DoesNotContain(-1, Read(g));
                if (run == 0) firstRun.Add(shown);
                else Assert.Equal(firstRun[i], shown);
                Type(g, Read(g)); // passed: the next asking shows another number
            }
            Assert.True(firstRun.Distinct().Count() > 5, "the numbers change");
        }
    }

    [Fact]
    public void SwitchedOff_TheLinkOpensAtTheFirstTap()
    {
        var g = new GameFixture("MainScreen");
        // The gate is switched off before any time runs, which is why this test builds its own
        // fixture instead of calling Menu.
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
        // Without enough meetings with the gate, the absence of a "url" event below would prove
        // nothing.
        Assert.True(asked > 50, $"the random player met the gate only {asked} times");
        Assert.DoesNotContain(trace, e => e.GetProperty("ev").GetString() == "url");
    }
}
