using EyeClinic.Game.Checkup.Chart;
using EyeClinic.Game.Services;
using EyeClinic.Host;
using EyeClinic.Host.Objects;
using EyeClinic.Host.Storage;
using EyeClinic.Host.UI;

namespace EyeClinic.Game.Tests.Checkup.Chart;

/// <summary>The eye chart "GamePlay3" started headless for one patient, with a finger on its buttons and wires.</summary>
internal sealed class ChartStage
{
    /// <summary>A number turn's reveal: the board and buttons shrink and pop back in 3.1 s.</summary>
    public const double Reveal = 3.1;

    public ChartStage(int patient = 1, int seed = 1)
    {
        var store = SettingsStore.InMemory();
        store.SetInt(MyConstants.SELECTED_CHARACTER, patient);
        store.SetInt(MyConstants.SFX_KEY_SOUND, 1);
        G = new GameFixture("GamePlay3", store, seed, noAds: true);
        // the director starts in the first frame; its timings count from there
        G.Step();
        Started = Now;
    }

    public GameFixture G { get; }
    public GameHost Host => G.Host;
    public double Now => Host.Time.timeD;
    public double Started { get; }

    public GamePlay3Manager Director => Host.FindObjectOfType<GamePlay3Manager>()!;
    public BoardAbcParent Board => Director.parentAbc!.GetComponent<BoardAbcParent>()!;
    public WireManager Wires => Director.parentWireJoin!.GetComponent<WireManager>()!;

    public static string Shown(GameObject button) => button.GetComponent<Image>()!.sprite!.name;

    public string[] NumbersShown() => Director.buttons123.Select(Shown).ToArray();
    public string[] LettersShown() => Director.buttonsAbc.Select(Shown).ToArray();

    public GameObject CorrectNumber() => Director.buttons123.Single(b => Shown(b) == Director.strOfCorrectNumberBtn);
    public GameObject WrongNumber() => Director.buttons123.First(b => Shown(b) != Director.strOfCorrectNumberBtn);
    public GameObject CorrectLetter() => Director.buttonsAbc.Single(b => Shown(b) == Director.strOfCorrectAbcBtn);
    public GameObject WrongLetter() => Director.buttonsAbc.First(b => Shown(b) != Director.strOfCorrectAbcBtn);

    /// <summary>Runs until the number turn that began at turnStart has popped back in (the opening fade has cleared by then).</summary>
    public void AwaitReveal(double turnStart) => G.RunUntil(() => Now >= turnStart + Reveal + 0.02, 10, "the number reveal");

    /// <summary>Plays the five number turns by tapping the right button each time, and waits for the letter panel and its first letter.</summary>
    public void PlayNumbers()
    {
        double turn = Started;
        for (int i = 0; i < 5; i++)
        {
            AwaitReveal(turn);
            G.Tap(CorrectNumber());
            G.RunUntil(() => Events("log", "text", "Correct Button Pressed").Count() > i, 2, "the judgement");
            turn = Now;
        }
        G.RunUntil(() => Director.parentAbc!.activeSelf, 3, "the letter panel");
        G.RunUntil(() => Board.abcCount == 1, 2, "the first letter");
        // the fade over the switch clears 2.2 s after it began
        G.Run(1.5);
    }

    /// <summary>Plays the numbers, taps the wire button and waits for the wire panel and the fade over it to clear.</summary>
    public void OpenWires()
    {
        PlayNumbers();
        G.Tap(G.Object("ChartCanvas/LetterPanel/WireButton"));
        G.RunUntil(() => Director.parentWireJoin!.activeSelf, 2, "the wire panel");
        G.Run(1.3);
    }

    public GameObject End(string name) => G.Object("ChartCanvas/WirePanel/WireBoard/" + name);

    public IEnumerable<EyeClinic.Host.Core.TraceEvent> Events(string ev, string key, object value) => G.Events(ev, key, value);

    public int Count(string ev, string key, object value) => G.Events(ev, key, value).Count();

    public double FirstGt(string ev, string key, object value, double after = -1) =>
        G.Events(ev, key, value).First(e => e.Gt > after).Gt;
}
