using EyeClinic.Content.Words;
using System.Runtime.CompilerServices;
using EyeClinic.Host;
using EyeClinic.Host.Core;
using EyeClinic.Host.Objects;
using EyeClinic.Host.UI;

namespace EyeClinic.Game.Shell.Overlays;

/// <summary>
/// A grown-up's gate in front of everything outside the game (and whatever else only a grown-up may open). It
/// asks for a number of five digits written in words, typed on a keypad of digits (<see cref="GateRules"/>): a
/// child who cannot read the words gets in by chance about once in 65,000 numbers, and three wrong answers shut
/// the gate for a minute. A grown-up reads and types it in a few seconds. The close button, a tap beside the
/// card and the back key close it quietly. While it is open the game under it stands still.
/// </summary>
public class ParentalGate : Behaviour
{
    /// <summary>The current scene's gate.</summary>
    public static ParentalGate? instance;

    private static readonly ConditionalWeakTable<GameHost, object> Off = new();

    // the rules, and with them a lock, outlive the scene: leaving the menu and coming back does not reopen a shut gate
    private static readonly ConditionalWeakTable<GameHost, GateRules> Rules = new();

    /// <summary>The veil and the card; inactive while the gate is closed.</summary>
    public GameObject gateParent = null!;
    /// <summary>The card.</summary>
    public GameObject card = null!;
    /// <summary>The number to type, in words.</summary>
    public Text words = null!;
    /// <summary>One box per digit, showing what has been typed.</summary>
    public Text[] typed = Array.Empty<Text>();
    /// <summary>A line under the boxes: tries left, or how long the gate stays shut.</summary>
    public Text status = null!;
    /// <summary>The part of the card that asks (the words, the boxes and the keys); hidden while the gate is shut.</summary>
    public GameObject asking = null!;
    /// <summary>The ten keys.</summary>
    public GateKey[] keys = Array.Empty<GateKey>();

    private Action? _passed;
    private float _timeScaleBefore = 1;
    private int _closedFrame = -1;
    private int _shownSeconds = -1;
    private bool _lockShown;

    /// <summary>True while the gate is on screen.</summary>
    public bool IsOpen => gateParent != null && gateParent.activeSelf;

    /// <summary>The rules of this run: the number asked, the wrong answers, the lock.</summary>
    public GateRules Judge => RulesOf(Host);

    public override void Awake() => instance = this;

    public override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>Opens the outside page at address for a grown-up, as <see cref="Through(GameHost, Action)"/> does.</summary>
    public static void Through(GameHost host, string address) => Through(host, () => host.App.OpenURL(address));

    /// <summary>
    /// The one way in for what only a grown-up may open: passed runs once the scene's gate is passed, on the game
    /// thread in the frame of the last right digit (straight away when the gate is switched off for this run:
    /// kiosks, tests). Closing the gate or failing it runs nothing; asking again replaces what an open gate would
    /// run. With no gate in the scene nothing runs.
    /// </summary>
    public static void Through(GameHost host, Action passed)
    {
        if (IsOff(host))
        {
            passed();
            return;
        }
        if (instance == null || instance.IsDestroyed)
        {
            host.Log("ParentalGate: no gate in this scene; it stays closed");
            return;
        }
        instance.Ask(passed);
    }

    /// <summary>Switches the gate off for host's run (--no-gate): outside pages then open at the first tap.</summary>
    public static void SwitchOff(GameHost host) => Off.AddOrUpdate(host, Off);

    /// <summary>True when the gate was switched off for host's run.</summary>
    public static bool IsOff(GameHost host) => Off.TryGetValue(host, out _);

    /// <summary>True while the gate takes the back key: when it is open, and in the frame it closed.</summary>
    public static bool HoldsBackKey(GameHost host) =>
        instance != null && !instance.IsDestroyed && (instance.IsOpen || instance._closedFrame == host.Time.frameCount);

    private static GateRules RulesOf(GameHost host) => Rules.GetValue(host, h => new GateRules(h.Random.Range));

    /// <summary>Shows the gate in front of passed (a gate already open now guards passed instead).</summary>
    public void Ask(Action passed)
    {
        _passed = passed;
        if (!IsOpen)
        {
            _timeScaleBefore = Time.timeScale;
            transform.SetAsLastSibling();
            gateParent.SetActive(true);
        }
        Judge.Restart();
        Time.timeScale = 0;
        Show("");
        Log("ParentalGate opened");
    }

    /// <summary>A key of the keypad: types its digit, and the gate judges it at once.</summary>
    public void KeyPressed(int digit)
    {
        if (!IsOpen) return;
        switch (Judge.Press(digit, Time.sinceLaunchD))
        {
            case GateRules.Outcome.Typed:
                Show("");
                break;
            case GateRules.Outcome.Wrong:
                int left = GateRules.TriesBeforeLock - Judge.WrongInARow;
                Show(left == 1 ? Languages.Current[Say.WrongOneTryLeft] : Languages.Current.Format(Say.WrongTriesLeft, left));
                Log("ParentalGate wrong answer");
                break;
            case GateRules.Outcome.Shut:
                Show("");
                Log("ParentalGate shut");
                break;
            case GateRules.Outcome.Passed:
                var passed = _passed;
                Close();
                Log("ParentalGate passed");
                passed?.Invoke();
                break;
        }
    }

    /// <summary>The close button and the veil: closes the gate without opening anything.</summary>
    public void Close()
    {
        if (!IsOpen) return;
        _passed = null;
        Judge.Restart();
        gateParent.SetActive(false);
        Time.timeScale = _timeScaleBefore;
        _closedFrame = Time.frameCount;
    }

    public override void Update()
    {
        if (!IsOpen) return;
        if (Host.Input.GetKeyDown(KeyCode.Escape))
        {
            Close();
            return;
        }
        // the countdown of a shut gate, and the keys back when it opens again
        int seconds = Judge.SecondsLeft(Time.sinceLaunchD);
        if (seconds != _shownSeconds) Show(status.text);
    }

    // Fills the card from the rules: the words and the boxes, or how long the gate stays shut.
    private void Show(string line)
    {
        double now = Time.sinceLaunchD;
        _shownSeconds = Judge.SecondsLeft(now);
        bool shut = Judge.IsShut(now);
        asking.SetActive(!shut);
        if (shut)
        {
            status.text = Languages.Current.Format(Say.TooManyTries, _shownSeconds);
            _lockShown = true;
            return;
        }
        // the lock's count-down line goes once the gate opens again
        if (_lockShown) { line = ""; _lockShown = false; }
        words.text = Judge.InWords;
        string number = Judge.Number;
        for (int i = 0; i < typed.Length; i++) typed[i].text = i < Judge.TypedCount ? number[i].ToString() : "";
        status.text = line;
    }
}
