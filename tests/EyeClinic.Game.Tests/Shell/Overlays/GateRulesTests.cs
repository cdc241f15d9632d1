using EyeClinic.Game.Shell.Overlays;

namespace EyeClinic.Game.Tests.Shell.Overlays;

/// <summary>
/// The gate's rules against a seeded model of a child pressing at random, and of a grown-up reading the words.
/// The child taps and holds at random points of the gate for ten minutes (most presses on the keys, some on the
/// close button or beside the card, which close it, after which the child opens it again at once); a hold is one
/// press however long it lasts.
/// </summary>
public class GateRulesTests
{
    private readonly Xunit.Abstractions.ITestOutputHelper output;

    // the words are the language shown now, which a test before this one may have left in another language
    public GateRulesTests(Xunit.Abstractions.ITestOutputHelper output)
    {
        this.output = output;
        EyeClinic.Content.Words.Languages.Current = EyeClinic.Content.Words.English.Table;
    }

    private static readonly string[] Words = { "ZERO", "ONE", "TWO", "THREE", "FOUR", "FIVE", "SIX", "SEVEN", "EIGHT", "NINE" };

    private static GateRules Rules(int seed)
    {
        var random = new Random(seed);
        return new GateRules(random.Next);
    }

    /// <summary>
    /// One child for ten minutes of real time: true when the gate let it through. onKeys is the share of presses
    /// that land on a key (the rest close the gate or land on the card and do nothing).
    /// </summary>
    private static bool ChildGetsThrough(int seed, double onKeys, out int numbersTried)
    {
        var rules = Rules(seed);
        var hand = new Random(seed ^ 0x5eed);
        numbersTried = 0;
        for (double now = 0; now < 600; now += 0.15 + hand.NextDouble() * (hand.Next(5) == 0 ? 2.5 : 0.6))
        {
            double where = hand.NextDouble();
            if (where < onKeys)
            {
                bool wasShut = rules.IsShut(now);
                var outcome = rules.Press(hand.Next(10), now);
                if (outcome == GateRules.Outcome.Passed) return true;
                if (!wasShut && outcome is GateRules.Outcome.Wrong or GateRules.Outcome.Shut) numbersTried++;
            }
            else if (where < onKeys + (1 - onKeys) / 2) rules.Restart(); // closed, and opened again at once
        }
        return false;
    }

    [Theory]
    [InlineData(1.0)]  // a child who presses nothing but keys, as fast as it can
    [InlineData(0.7)]  // most presses on the keys, the rest beside them
    public void AChildPressingAtRandom_GetsThroughFewerThanOnceInAThousand_InTenMinutes(double onKeys)
    {
        const int children = 20_000;
        int through = 0;
        long numbers = 0;
        for (int seed = 1; seed <= children; seed++)
        {
            if (ChildGetsThrough(seed, onKeys, out int tried)) through++;
            numbers += tried;
        }
        double share = through / (double)children;
        output.WriteLine($"keys {onKeys:P0}: {through} of {children} children through in ten minutes, {numbers / (double)children:0.0} numbers tried each");
        Assert.True(share < 0.001, $"{through} of {children} children got through ({share:P3})");
        // the lock is what holds the tries down: three numbers, then a minute
        double perChild = numbers / (double)children;
        Assert.InRange(perChild, 20, 3 * (600 / GateRules.LockSeconds + 1));
    }

    [Fact]
    public void AGrownUp_ReadingTheWords_PassesOnTheFirstTry_WellUnderTenSeconds()
    {
        // reads the heading and the five words, then types: a second and a half, then under a second a key
        double slowest = 0;
        for (int seed = 1; seed <= 200; seed++)
        {
            var rules = Rules(seed);
            var hand = new Random(seed);
            double now = 1.5 + rules.InWords.Split(' ').Length * 0.4;
            GateRules.Outcome last = GateRules.Outcome.Typed;
            foreach (var word in rules.InWords.Split(' '))
            {
                now += 0.5 + hand.NextDouble() * 0.4;
                last = rules.Press(Array.IndexOf(Words, word), now);
            }
            Assert.Equal(GateRules.Outcome.Passed, last);
            Assert.True(now < 10, $"seed {seed}: {now:0.0} s");
            slowest = Math.Max(slowest, now);
        }
        output.WriteLine($"grown-ups: 200 of 200 through on the first try, the slowest in {slowest:0.0} s");
    }

    [Fact]
    public void ThreeWrongAnswers_ShutTheGateForAMinute_NeverLonger_ThenARightNumberPasses()
    {
        var rules = Rules(3);
        string first = rules.Number;
        int wrong = (first[0] - '0' + 1) % 10;
        Assert.Equal(GateRules.Outcome.Wrong, rules.Press(wrong, 0));
        Assert.NotEqual(first, rules.Number); // a wrong answer asks a new number
        Assert.Equal(GateRules.Outcome.Wrong, rules.Press((rules.Number[0] - '0' + 1) % 10, 1));
        Assert.Equal(GateRules.Outcome.Shut, rules.Press((rules.Number[0] - '0' + 1) % 10, 2));
        Assert.True(rules.IsShut(2));
        Assert.Equal(60, rules.SecondsLeft(2));
        // even the right digits do nothing while it is shut
        Assert.Equal(GateRules.Outcome.Shut, rules.Press(rules.Number[0] - '0', 61.9));
        Assert.False(rules.IsShut(62));
        GateRules.Outcome last = GateRules.Outcome.Typed;
        foreach (char d in rules.Number) last = rules.Press(d - '0', 62.5);
        Assert.Equal(GateRules.Outcome.Passed, last);
    }

    [Fact]
    public void ARightAnswer_ForgetsTheWrongOnes_AndARestartKeepsTheNumber()
    {
        var rules = Rules(4);
        rules.Press((rules.Number[0] - '0' + 1) % 10, 0);
        rules.Press((rules.Number[0] - '0' + 1) % 10, 0);
        Assert.Equal(2, rules.WrongInARow);
        foreach (char d in rules.Number) rules.Press(d - '0', 1);
        Assert.Equal(0, rules.WrongInARow);
        string number = rules.Number;
        rules.Press(number[0] - '0', 2);
        rules.Restart();
        Assert.Equal(0, rules.TypedCount);
        Assert.Equal(number, rules.Number);
    }

    [Fact]
    public void Numbers_HaveFiveDigits_NoDigitTwiceInARow_InWordsThatSayThem()
    {
        var rules = Rules(5);
        var seen = new HashSet<string>();
        for (int i = 0; i < 500; i++)
        {
            string n = rules.Number;
            Assert.Equal(GateRules.Digits, n.Length);
            Assert.All(n.Zip(n.Skip(1)), p => Assert.NotEqual(p.First, p.Second));
            Assert.Equal(n, string.Concat(rules.InWords.Split(' ').Select(w => (char)('0' + Array.IndexOf(Words, w)))));
            seen.Add(n);
            rules.Press((n[0] - '0' + 1) % 10, i * 100); // wrong: a new number
        }
        Assert.True(seen.Count > 490, "the numbers change");
    }
}
