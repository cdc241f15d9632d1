using EyeClinic.Content.Words;

namespace EyeClinic.Game.Shell.Overlays;

/// <summary>
/// What the grown-up's gate asks and how it judges, apart from any screen: a number of <see cref="Digits"/>
/// digits, shown in words, typed on a keypad of digits. Each key is judged as it is pressed: the right digits in
/// order pass, a wrong one is a wrong answer and a new number is asked. After <see cref="TriesBeforeLock"/> wrong
/// answers the gate stays shut for <see cref="LockSeconds"/>, never longer. The clock is passed in (real seconds).
/// A child pressing keys at random gets in about once in 65,000 numbers (10 × 9 × 9 × 9 × 9), and tries three
/// numbers a minute at most.
/// </summary>
public sealed class GateRules
{
    /// <summary>How many digits a number has.</summary>
    public const int Digits = 5;

    /// <summary>Wrong answers in a row that shut the gate.</summary>
    public const int TriesBeforeLock = 3;

    /// <summary>How long the gate stays shut after too many wrong answers, in real seconds.</summary>
    public const double LockSeconds = 60;

    private readonly Func<int, int, int> _range;
    private readonly int[] _code = new int[Digits];

    /// <summary>Rules drawing their numbers from range (lower bound included, upper excluded), a first number drawn.</summary>
    public GateRules(Func<int, int, int> range)
    {
        _range = range;
        NewNumber();
    }

    /// <summary>What a key press did.</summary>
    public enum Outcome { Typed, Passed, Wrong, Shut }

    /// <summary>The number asked, as digits.</summary>
    public string Number => string.Concat(_code.Select(d => (char)('0' + d)));

    /// <summary>The number asked, in words of the current language: "SEVEN TWO NINE FOUR ONE".</summary>
    public string InWords => string.Join(" ", _code.Select(d => Languages.Current.Digit(d)));

    /// <summary>The digits of the number typed so far.</summary>
    public int TypedCount { get; private set; }

    /// <summary>Wrong answers since the last right one or the last lock.</summary>
    public int WrongInARow { get; private set; }

    /// <summary>Real time at which a lock ends; in the past when there is none.</summary>
    public double ShutUntil { get; private set; } = double.NegativeInfinity;

    /// <summary>True while the gate is shut after too many wrong answers.</summary>
    public bool IsShut(double now) => now < ShutUntil;

    /// <summary>Whole seconds left of the lock (0 when there is none), for the card.</summary>
    public int SecondsLeft(double now) => IsShut(now) ? (int)Math.Ceiling(ShutUntil - now - 1e-9) : 0;

    /// <summary>Starts the number again from its first digit (the gate was closed halfway).</summary>
    public void Restart() => TypedCount = 0;

    /// <summary>Judges a press of the key for digit at real time now.</summary>
    public Outcome Press(int digit, double now)
    {
        if (IsShut(now)) return Outcome.Shut;
        if (digit == _code[TypedCount])
        {
            if (++TypedCount < Digits) return Outcome.Typed;
            WrongInARow = 0;
            NewNumber();
            return Outcome.Passed;
        }
        NewNumber();
        if (++WrongInARow < TriesBeforeLock) return Outcome.Wrong;
        WrongInARow = 0;
        ShutUntil = now + LockSeconds;
        return Outcome.Shut;
    }

    // no digit twice in a row, so that no number is a run of one key held or tapped over and over
    private void NewNumber()
    {
        TypedCount = 0;
        for (int i = 0; i < Digits; i++)
        {
            int d;
            do d = _range(0, 10);
            while (i > 0 && d == _code[i - 1]);
            _code[i] = d;
        }
    }
}
