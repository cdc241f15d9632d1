using System.Numerics;
using System.Runtime.CompilerServices;
using EyeClinic.Host;
using EyeClinic.Host.Core;
using EyeClinic.Host.Objects;
using EyeClinic.Host.UI;

namespace EyeClinic.Game.Shell.Overlays;

/// <summary>
/// A grown-up's gate in front of every page outside the game. It asks a sum of two numbers (in digits and in
/// words) with four answers in a random order; an answer counts only when it is held down for
/// <see cref="HoldSeconds"/>, so tapping everything, or a lucky tap, never gets through. A wrong answer, the
/// close button, a tap beside the card or the back key close it quietly; it can be asked again at once, so a
/// parent is never locked out. While it is open the game under it stands still.
/// </summary>
public class ParentalGate : Behaviour
{
    /// <summary>The current scene's gate.</summary>
    public static ParentalGate? instance;

    /// <summary>How long an answer must be held down before it is judged, in real seconds.</summary>
    public const float HoldSeconds = 2.5f;

    private static readonly ConditionalWeakTable<GameHost, object> Off = new();

    private static readonly string[] NumberWords = { "ZERO", "ONE", "TWO", "THREE", "FOUR", "FIVE", "SIX", "SEVEN", "EIGHT", "NINE" };

    /// <summary>The veil and the card; inactive while the gate is closed.</summary>
    public GameObject gateParent = null!;
    /// <summary>The card, grown from nothing when the gate opens.</summary>
    public GameObject card = null!;
    /// <summary>The sum in digits, e.g. "7 + 8 = ?".</summary>
    public Text question = null!;
    /// <summary>The same sum in words, e.g. "SEVEN PLUS EIGHT".</summary>
    public Text words = null!;
    /// <summary>The four answer buttons.</summary>
    public GateAnswer[] answers = Array.Empty<GateAnswer>();
    /// <summary>The bar that fills while an answer is held.</summary>
    public Image holdBar = null!;

    /// <summary>The right sum of the question on show.</summary>
    public int answer;

    private Action? _passed;
    private int _holding = -1;
    private float _held;
    private float _timeScaleBefore = 1;
    private int _closedFrame = -1;

    /// <summary>True while the gate is on screen.</summary>
    public bool IsOpen => gateParent != null && gateParent.activeSelf;


    public override void Awake() => instance = this;

    public override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>Opens the outside page at address for a grown-up, as <see cref="Through(GameHost, Action)"/> does.</summary>
    public static void Through(GameHost host, string address) => Through(host, () => host.App.OpenURL(address));

    /// <summary>
    /// The one way in for what only a grown-up may open: passed runs once the scene's gate is passed, on the game
    /// thread in the frame of the right answer (straight away when the gate is switched off for this run: kiosks,
    /// tests). Closing the gate or failing it runs nothing; asking again replaces what an open gate would run.
    /// With no gate in the scene nothing runs.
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

    /// <summary>Shows a new question in front of passed; a question already open is replaced.</summary>
    public void Ask(Action passed)
    {
        _passed = passed;
        NewQuestion();
        if (!IsOpen)
        {
            _timeScaleBefore = Time.timeScale;
            transform.SetAsLastSibling();
            gateParent.SetActive(true);
        }
        card.transform.localScale = Vector3.One;
        Time.timeScale = 0;
        ResetHold();
        Log("ParentalGate opened");
    }

    /// <summary>Pointer down on answer slot: starts the hold.</summary>
    public void AnswerDown(int slot)
    {
        if (!IsOpen || slot < 0 || slot >= answers.Length) return;
        ResetHold();
        _holding = slot;
        answers[slot].transform.localScale = new Vector3(1.08f, 1.08f, 1);
    }

    /// <summary>Pointer up on, or off, answer slot: a hold that was not long enough is forgotten, nothing is judged.</summary>
    public void AnswerUp(int slot)
    {
        if (_holding == slot) ResetHold();
    }

    /// <summary>The close button and the veil: closes the gate without opening anything.</summary>
    public void Close()
    {
        if (!IsOpen) return;
        ResetHold();
        _passed = null;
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
        if (_holding < 0) return;
        _held += Time.unscaledDeltaTime;
        holdBar.fillAmount = Math.Clamp(_held / HoldSeconds, 0, 1);
        if (_held + 1e-4f >= HoldSeconds) Judge(answers[_holding].value);
    }

    private void Judge(int value)
    {
        var passed = _passed;
        Close();
        if (value != answer || passed == null) return;
        Log("ParentalGate passed");
        passed();
    }

    private void ResetHold()
    {
        if (_holding >= 0 && _holding < answers.Length) answers[_holding].transform.localScale = Vector3.One;
        _holding = -1;
        _held = 0;
        if (holdBar != null) holdBar.fillAmount = 0;
    }

    // Two numbers from 2 to 9 that add up to at least 10: a two-digit sum is beyond a child of four or five.
    private void NewQuestion()
    {
        var random = Host.Random;
        int a = random.Range(2, 10);
        int b = random.Range(Math.Max(2, 10 - a), 10);
        answer = a + b;
        question.text = $"{a} + {b} = ?";
        words.text = $"{NumberWords[a]} PLUS {NumberWords[b]}";

        var values = new List<int> { answer };
        var near = new List<int>();
        for (int d = -3; d <= 3; d++)
            if (d != 0) near.Add(answer + d);
        while (values.Count < answers.Length && near.Count > 0)
        {
            int i = random.Range(0, near.Count);
            values.Add(near[i]);
            near.RemoveAt(i);
        }
        for (int i = values.Count - 1; i > 0; i--)
        {
            int j = random.Range(0, i + 1);
            (values[i], values[j]) = (values[j], values[i]);
        }
        for (int i = 0; i < answers.Length; i++) answers[i].Show(values[i]);
    }
}
