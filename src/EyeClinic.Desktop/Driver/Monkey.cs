using System.Globalization;
using System.Numerics;
using EyeClinic.Host;
using EyeClinic.Host.Core;
using EyeClinic.Host.Objects;

namespace EyeClinic.Desktop.Driver;

/// <summary>
/// The random player (--monkey N): taps, double taps, long presses, drags, hovering moves and now and then the
/// back key, at random screen points but mostly at objects that take presses, at things that can be dragged and
/// at the areas tools are dropped on. One pointer or key event a frame at most; pauses between gestures let the
/// game move on. It keeps count of the events sent in each scene and watches for a screen on which no press
/// reaches anything: a stretch of more than <see cref="StuckLimit"/> seconds without a press that reached something
/// and without a scene change ends the run as an error, naming the scene and the object that covered the screen.
/// Driven like a script: <see cref="BeforeFrame"/> sets the input, <see cref="AfterFrame"/> looks at what the frame did.
/// </summary>
public sealed class Monkey
{
    /// <summary>Seconds of the run's clock without a press that reaches anything (and no scene change) that count as stuck.</summary>
    public const double StuckLimit = 20;

    // Key: the back key (Escape) goes down; Press: that key goes down; Hold: that key is held down, until a frame
    // that holds another or none
    private readonly record struct Frame(Vector2 At, bool Down, bool Key, bool Counts, KeyCode Press = KeyCode.None, KeyCode Hold = KeyCode.None);

    private readonly GameHost _host;
    private readonly Random _rng;
    private readonly MonkeyTargets _targets;
    private readonly Queue<Frame> _plan = new();
    private readonly long _limit;
    private readonly bool _keep;
    private readonly Dictionary<string, long> _perScene = new(StringComparer.Ordinal);
    private readonly List<string> _reached = new();
    private readonly List<string> _errorTexts = new();
    private Vector2 _pointer;
    private bool _down;
    private int _loads = -1;
    private double _lastReach, _nextCount;
    private string _under = "nothing";
    // a drag that picked something up is carried on target by target, planned afresh as the tool moves
    private bool _carrying;
    private int _carryLeft;

    /// <summary>A player that sends events random events drawn from seed; keep answers the exit dialog's yes with no.</summary>
    public Monkey(GameHost host, long events, int seed, bool keep)
    {
        _host = host;
        _limit = events;
        _keep = keep;
        Seed = seed;
        _rng = new Random(seed);
        _targets = new MonkeyTargets(host);
        _pointer = new Vector2(host.Screen.width / 2f, host.Screen.height / 2f);
        host.Trace.Listen(OnTrace);
    }

    /// <summary>
    /// --monkey-stay: whenever a scene that comes before the start scene in the build order loads (the menus, as
    /// a stage's pause and home buttons lead there), the start scene is loaded again, so a run from a stage
    /// spends its events in that stage (and the ones it leads to) rather than in the menus.
    /// </summary>
    public bool Stay { get; init; }

    /// <summary>
    /// --monkey-keys: the share of gestures (0 to 1) that are keys instead of the pointer: the arrows pressed or held,
    /// Return, Space and Escape, a few in a row, with the pointer left where it is so that the keys' focus steers it
    /// (in scan mode every one of them is the switch). 0, the default, draws no number for it, so a seed plays as
    /// it always did.
    /// </summary>
    public double KeyShare { get; init; }

    /// <summary>Keys sent (each press and each let-go of a held arrow counts as an event too).</summary>
    public long KeysSent { get; private set; }

    private KeyCode _holding = KeyCode.None;

    /// <summary>How many times <see cref="Stay"/> brought the game back to the start scene.</summary>
    public int Returns { get; private set; }

    /// <summary>Presses on the pause dialog's home that <see cref="Stay"/> turned into presses on resume.</summary>
    public int HomesRefused { get; private set; }

    /// <summary>
    /// The longest press in frames (2 s), a child's long press. Longer rests happen only with a tool in hand, on a
    /// drop area.
    /// </summary>
    public const int LongestPress = 120;

    /// <summary>With <see cref="Stay"/>, the share of presses on the pause dialog's home that still go home.</summary>
    public const double HomeShare = 0.05;

    private string _start = "";
    private int _startIndex = -1;

    /// <summary>The seed the events are drawn from (given, or chosen at launch and reported).</summary>
    public int Seed { get; }

    /// <summary>Events sent so far.</summary>
    public long Sent { get; private set; }

    /// <summary>True once every event was sent, or the player got stuck.</summary>
    public bool Finished => Sent >= _limit || Stuck != null;

    /// <summary>Set when a stretch without any press reaching something passed <see cref="StuckLimit"/>.</summary>
    public string? Stuck { get; private set; }

    /// <summary>The longest stretch without a press that reached something, in seconds of the run's clock.</summary>
    public double LongestStuck { get; private set; }
    /// <summary>When the longest stuck stretch ended (or was last measured), in seconds of the run's clock.</summary>
    public double LongestStuckAt { get; private set; }
    /// <summary>The scene of the longest stuck stretch.</summary>
    public string LongestStuckScene { get; private set; } = "";
    /// <summary>The object the presses of the longest stuck stretch landed on last.</summary>
    public string LongestStuckUnder { get; private set; } = "";

    /// <summary>Presses on the exit dialog's yes that --monkey-keep turned into presses on no.</summary>
    public int QuitsRefused { get; private set; }

    /// <summary>Scene loads that failed (the game recovered from each).</summary>
    public int FailedLoads { get; private set; }

    /// <summary>Errors the game reported during the run.</summary>
    public int Errors { get; private set; }

    /// <summary>The object count of the first once-a-second sample (-1 before it).</summary>
    public int ObjectsFirst { get; private set; } = -1;
    /// <summary>The highest object count sampled.</summary>
    public int ObjectsMost { get; private set; }
    /// <summary>The object count of the last sample.</summary>
    public int ObjectsLast { get; private set; }

    private double Now => _host.Time.sinceLaunchD;

    /// <summary>Sets the pointer and keys for the coming frame.</summary>
    public void BeforeFrame()
    {
        if (_loads < 0)
        {
            _loads = _host.Scenes.LoadCount; _lastReach = Now; Reach(_host.Scenes.CurrentName);
            _start = _host.Scenes.CurrentName; _startIndex = _host.Scenes.CurrentBuildIndex;
        }
        if (!Finished)
        {
            if (_plan.Count == 0) Plan();
            var f = _plan.Dequeue();
            // a child presses the screen, never beyond it: what lies outside (a tray slid away) cannot be reached
            f = f with { At = OnScreen(f.At) };
            if (f.Down && !_down) f = Press(f);
            if (f.Key) _host.Input.PressKey(KeyCode.Escape);
            if (f.Press != KeyCode.None) SendKey(f.Press);
            if (f.Hold != _holding)
            {
                if (_holding != KeyCode.None) _host.Input.SetKeyHeld(_holding, false);
                if (f.Hold != KeyCode.None) _host.Input.SetKeyHeld(f.Hold, true);
                _holding = f.Hold;
            }
            _pointer = f.At;
            _down = f.Down;
            if (f.Counts)
            {
                Sent++;
                string scene = _host.Scenes.CurrentName;
                _perScene[scene] = _perScene.GetValueOrDefault(scene) + 1;
            }
        }
        _host.Input.SetPointer(_pointer, _down);
    }

    /// <summary>Notes scene changes, stuck stretches and the object count after a frame ran.</summary>
    public void AfterFrame()
    {
        double now = Now;
        if (_host.Scenes.LoadCount != _loads)
        {
            _loads = _host.Scenes.LoadCount;
            _lastReach = now;
            Reach(_host.Scenes.CurrentName);
            if (Stay && _host.Scenes.CurrentBuildIndex < _startIndex && !_host.Scenes.IsLoadPending)
            {
                Returns++;
                _host.Time.timeScale = 1;
                _host.Scenes.LoadScene(_start);
            }
        }
        double stuck = now - _lastReach;
        if (stuck > LongestStuck)
        {
            LongestStuck = stuck;
            LongestStuckAt = now;
            LongestStuckScene = _host.Scenes.CurrentName;
            LongestStuckUnder = _under;
        }
        if (stuck > StuckLimit && Stuck == null)
        {
            Stuck = $"stuck for {stuck:0.0} s in scene \"{_host.Scenes.CurrentName}\": no press reached anything, the screen was covered by '{_under}'";
            _host.Trace.Emit("error", ("text", "monkey: " + Stuck));
        }
        if (now >= _nextCount)
        {
            _nextCount = now + 1;
            int n = _host.AllObjects().Count();
            if (ObjectsFirst < 0) ObjectsFirst = n;
            ObjectsMost = Math.Max(ObjectsMost, n);
            ObjectsLast = n;
        }
    }

    /// <summary>The end report: events per scene, scenes reached, errors, the longest stuck stretch, object counts.</summary>
    public string Report()
    {
        var w = new System.Text.StringBuilder();
        w.Append(CultureInfo.InvariantCulture, $"monkey: {Sent} events, seed {Seed}, {_host.Time.sinceLaunchD:0.0} s run ({_host.Time.timeD / 3600:0.00} game hours)\n");
        w.Append("  events per scene: ").Append(string.Join(", ", _perScene.Select(kv => string.Create(CultureInfo.InvariantCulture, $"{kv.Key} {kv.Value}")))).Append('\n');
        w.Append("  scenes reached: ").Append(string.Join(", ", _reached)).Append('\n');
        if (KeyShare > 0) w.Append(CultureInfo.InvariantCulture, $"  keys: {KeysSent} (a share of {KeyShare:0.##} of the gestures)\n");
        if (FailedLoads > 0) w.Append(CultureInfo.InvariantCulture, $"  failed scene loads: {FailedLoads}\n");
        if (Returns > 0) w.Append(CultureInfo.InvariantCulture, $"  back to {_start}: {Returns} times (--monkey-stay)\n");
        if (QuitsRefused > 0) w.Append(CultureInfo.InvariantCulture, $"  quits answered with no: {QuitsRefused}\n");
        if (HomesRefused > 0) w.Append(CultureInfo.InvariantCulture, $"  homes answered with resume: {HomesRefused} (--monkey-stay)\n");
        if (_host.App.QuitRequested) w.Append(CultureInfo.InvariantCulture, $"  the game quit after {Sent} events (--monkey-keep answers the exit dialog's yes with no)\n");
        w.Append(CultureInfo.InvariantCulture, $"  errors: {Errors}");
        foreach (var e in _errorTexts) w.Append("\n    ").Append(e);
        w.Append('\n');
        w.Append(CultureInfo.InvariantCulture, $"  longest stuck: {LongestStuck:0.0} s");
        if (LongestStuck > 0) w.Append(CultureInfo.InvariantCulture, $" in \"{LongestStuckScene}\" under '{LongestStuckUnder}', until {LongestStuckAt:0.0} s");
        w.Append('\n');
        w.Append(CultureInfo.InvariantCulture, $"  objects: {Math.Max(0, ObjectsFirst)} first, {ObjectsMost} most, {ObjectsLast} last");
        if (Stuck != null) w.Append("\n  ").Append(Stuck);
        return w.ToString();
    }

    /// <summary>Writes the end report to the trace as one "monkey" event.</summary>
    public void TraceReport() => _host.Trace.Emit("monkey",
        ("events", Sent), ("seed", Seed), ("seconds", _host.Time.sinceLaunchD), ("gameSeconds", _host.Time.timeD),
        ("perScene", string.Join(",", _perScene.Select(kv => $"{kv.Key}:{kv.Value}"))),
        ("reached", string.Join(",", _reached)), ("errors", Errors), ("failedLoads", FailedLoads),
        ("keys", KeysSent), ("quitsRefused", QuitsRefused), ("returns", Returns), ("homesRefused", HomesRefused), ("quit", _host.App.QuitRequested),
        ("stuck", LongestStuck), ("stuckScene", LongestStuckScene), ("stuckAt", LongestStuckAt), ("stuckUnder", LongestStuckUnder),
        ("objectsFirst", Math.Max(0, ObjectsFirst)), ("objectsMost", ObjectsMost), ("objectsLast", ObjectsLast),
        ("failed", Stuck));

    private void Reach(string scene)
    {
        if (!_reached.Contains(scene)) _reached.Add(scene);
    }

    private void OnTrace(TraceEvent e)
    {
        if (e.Ev == "loadfailed") FailedLoads++;
        if (e.Ev != "error") return;
        Errors++;
        if (_errorTexts.Count < 5 && e.Fields.FirstOrDefault(f => f.Key == "text").Value is string text)
            _errorTexts.Add($"{e.Gt:0.0}: {text}");
    }

    // The press of a gesture: checks what it reaches, and with --monkey-keep turns a press on "yes, quit" into one on "no".
    private Frame Press(Frame f)
    {
        if (_keep && _targets.ClickOperationAt(f.At) == "YesClick")
        {
            QuitsRefused++;
            _targets.Gather();
            var no = _targets.ButtonCalling("NoClick");
            var at = no != null ? _targets.PointOn(no, _rng) : RandomPoint();
            _plan.Clear();
            _carrying = false;
            _plan.Enqueue(new Frame(at, false, false, true));
            f = f with { At = at };
        }
        else if (Stay && _rng.NextDouble() >= HomeShare && _targets.ClickOperationAt(f.At) == "Home"
            && _targets.ButtonCalling("ResumeClick") is { } resume)
        {
            // a stage left for the menu starts over; the player of one stage mostly carries on with it
            HomesRefused++;
            var at = _targets.PointOn(resume, _rng);
            _plan.Clear();
            _plan.Enqueue(new Frame(at, false, false, true));
            _carrying = false;
            f = f with { At = at };
        }
        if (_targets.Reaches(f.At, out _under)) _lastReach = Now;
        return f;
    }

    private void Plan()
    {
        _targets.Gather();
        // keys are drawn for only when asked, so a run without them draws the numbers it always drew
        if (!_carrying && KeyShare > 0 && _rng.NextDouble() < KeyShare)
        {
            Keys();
            return;
        }
        if (_carrying && _host.Ads.Cover != null)
        {
            // an ad card came up over the carry: let go, and go for its close button
            _carrying = false;
            _plan.Enqueue(new Frame(_pointer, false, false, true));
            return;
        }
        if (_carrying)
        {
            Carry();
            return;
        }
        // where things can be dragged, drag more: a stage's tools are dragged, not tapped
        double drag = _targets.OpenDraggable.Count + _targets.Colliders.Count > 0 ? 0.35 : 0.1;
        double r = _rng.NextDouble();
        if (r < 0.08) Idle(_rng.Next(1, 60));
        else if (r < 0.10) _plan.Enqueue(new Frame(_pointer, _down, true, true));
        else if (r < 0.18) Hover();
        else if (r < 0.18 + drag) Drag();
        else if (r < 0.26 + drag) { var at = PressPoint(); Tap(at, 0); Tap(at, _rng.Next(0, 3)); }
        else if (r < 0.31 + drag) Tap(PressPoint(), _rng.Next(20, LongestPress));
        // what acts while it is held (an arrow of a pad) is held a while, as a child keeps a finger on it
        else if (r < 0.41 + drag && _targets.OpenHeld.Count > 0) Tap(_targets.PointOn(Pick(HeldChoice()), _rng), _rng.Next(6, LongestPress));
        else Tap(PressPoint(), _rng.Next(0, 8));
        if (_down && _plan.Count == 0) _plan.Enqueue(new Frame(_pointer, false, false, true));
    }

    private static readonly KeyCode[] Arrows = { KeyCode.Up, KeyCode.Down, KeyCode.Left, KeyCode.Right };

    // A few keys in a row, as a child plays with the arrows and the big key: mostly arrows, then Return and Space,
    // now and then Escape; an arrow is sometimes held (a direction pad steers while it is held). The finger comes up
    // first, and the pointer stays still so that the focus keeps it.
    private void Keys()
    {
        if (_down) _plan.Enqueue(new Frame(_pointer, false, false, true));
        for (int n = _rng.Next(1, 7); n > 0; n--)
        {
            double r = _rng.NextDouble();
            if (r < 0.12)
            {
                var arrow = Arrows[_rng.Next(Arrows.Length)];
                _plan.Enqueue(new Frame(_pointer, false, false, true, arrow, arrow));
                for (int i = _rng.Next(6, LongestPress); i > 0; i--) _plan.Enqueue(new Frame(_pointer, false, false, false, Hold: arrow));
                _plan.Enqueue(new Frame(_pointer, false, false, true));
            }
            else
            {
                var key = r < 0.62 ? Arrows[_rng.Next(Arrows.Length)] : r < 0.80 ? KeyCode.Return : r < 0.90 ? KeyCode.Space : KeyCode.Escape;
                _plan.Enqueue(new Frame(_pointer, false, false, true, key));
            }
            for (int i = _rng.Next(1, 20); i > 0; i--) _plan.Enqueue(new Frame(_pointer, false, false, false));
        }
    }

    // A key goes down. With --monkey-keep a key that could answer the exit dialog's yes (Return or Space while it
    // is up, or any key in scan mode) is Escape instead, which answers no; with --monkey-stay a press on the pause
    // dialog's home mostly is too.
    private void SendKey(KeyCode key)
    {
        KeysSent++;
        var focus = _host.Focus;
        _targets.Gather();
        bool presses = key is KeyCode.Return or KeyCode.Space || (focus.ScanSeconds > 0 && key != KeyCode.Escape);
        if (presses)
        {
            // what the focus rests on now (it keeps the last one while the pointer has taken over)
            string? op = focus.Active && focus.Focus.Object is { activeInHierarchy: true } on ? MonkeyTargets.ClickOperationOf(on) : null;
            // shown and not yet shrunk away: a press on yes's middle reaches it (a dialog closing is shrinking to nothing)
            bool yesShown = _targets.Open.Exists(go => MonkeyTargets.ClickOperationOf(go) == "YesClick");
            // the focus goes to yes as the dialog comes up, in the very frame of the key: any press while it is up counts as yes
            if (_keep && (op == "YesClick" || yesShown))
            {
                QuitsRefused++;
                key = KeyCode.Escape;
            }
            else if (Stay && presses && op == "Home" && _rng.NextDouble() >= HomeShare)
            {
                HomesRefused++;
                key = KeyCode.Escape;
            }
        }
        // a key reaches something when the focus has something to go to, or a card is up whose close button shows
        // (the card takes the keys); a game left covered with nothing to close is stuck, as for the pointer
        bool reaches = _host.Ads.IsCovering ? _host.Ads.Cover != null && _targets.CoverClose != null : focus.Gather().Count > 0;
        if (reaches) _lastReach = Now;
        _host.Input.PressKey(key);
    }

    private void Idle(int frames)
    {
        for (int i = 0; i < frames; i++) _plan.Enqueue(new Frame(_pointer, _down, false, false));
    }

    private void Tap(Vector2 at, int hold)
    {
        if (_down) _plan.Enqueue(new Frame(_pointer, false, false, true));
        _plan.Enqueue(new Frame(at, true, false, true));
        for (int i = 0; i < hold; i++) _plan.Enqueue(new Frame(at, true, false, false));
        _plan.Enqueue(new Frame(at, false, false, true));
    }

    private void Hover()
    {
        var to = RandomPoint();
        Move(_pointer, to, _rng.Next(1, 12), false);
    }

    private void Drag()
    {
        Vector2 from;
        double r = _rng.NextDouble();
        var lively = _targets.Lively.Where(go => _targets.OpenDraggable.Contains(go)).ToList();
        if (lively.Count > 0 && _rng.NextDouble() < 0.4) from = _targets.PointOn(Pick(lively), _rng);
        else if (_targets.Handles.Count > 0 && _rng.NextDouble() < 0.3) from = _targets.PointOn(Pick(_targets.Handles), _rng);
        else if (r < 0.35 && _targets.OpenDraggable.Count > 0) from = _targets.PointOn(Pick(_targets.OpenDraggable), _rng);
        else if (r < 0.5 && _targets.Draggable.Count > 0) from = _targets.PointOn(Pick(_targets.Draggable), _rng);
        else if (r < 0.8 && _targets.Colliders.Count > 0) from = _targets.PointOn(Pick(_targets.Colliders), _rng);
        else from = PressPoint();
        if (_down) _plan.Enqueue(new Frame(_pointer, false, false, true));
        _plan.Enqueue(new Frame(from, true, false, true));
        if (_rng.NextDouble() < 0.7)
        {
            // lift what is under the finger past the drag threshold, then carry it where things are dropped
            float angle = _rng.NextSingle() * MathF.Tau, length = 16 + _rng.NextSingle() * 24;
            Move(from, from + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * length, _rng.Next(2, 6), true);
            _carrying = true;
            _carryLeft = _rng.Next(1, 5);
            return;
        }
        Vector2 to;
        r = _rng.NextDouble();
        if (r < 0.5 && _targets.Colliders.Count > 0) to = _targets.PointOn(Pick(_targets.Colliders), _rng);
        else if (r < 0.75 && _targets.Pressable.Count > 0) to = _targets.PointOn(Pick(_targets.Pressable), _rng);
        else to = RandomPoint();
        Move(from, to, _rng.Next(3, 40), true);
        for (int i = _rng.Next(0, 15); i > 0; i--) _plan.Enqueue(new Frame(to, true, false, false));
        _plan.Enqueue(new Frame(to, false, false, true));
    }

    // One leg of a carry: the held thing (its collider, not the finger, as a tool is held by its grip) goes onto a
    // drop area and rests there, or rubs back and forth over it, as steps want a tool kept in place or strokes.
    private void Carry()
    {
        var held = _host.Pointer.Dragged;
        if (held == null && _host.Pointer.PressedCollider is { } pressed && MonkeyTargets.TakesMouse(pressed.gameObject)) held = pressed.gameObject;
        var grip = held != null ? _targets.ColliderOf(held, _rng) : null;
        if (!_down || grip == null || _carryLeft-- <= 0)
        {
            _carrying = false;
            if (grip == null && _down) Move(_pointer, RandomPoint(), _rng.Next(3, 30), true);
            _plan.Enqueue(new Frame(_plan.Count > 0 ? _plan.Last().At : _pointer, false, false, true));
            return;
        }
        // a tool in hand is play going on, not a screen on which nothing can be pressed
        _lastReach = Now;
        var offset = _targets.ScreenCentre(grip) - _pointer;
        var drops = _targets.DropsFor(grip);
        Vector2 to;
        double r = _rng.NextDouble();
        if (r < 0.8 && drops.Count > 0) to = _targets.PointOn(Pick(drops), _rng) - offset;
        else if (r < 0.9 && _targets.Colliders.Count > 0) to = _targets.PointOn(Pick(_targets.Colliders), _rng) - offset;
        else to = RandomPoint();
        Move(_pointer, to, _rng.Next(6, 40), true);
        r = _rng.NextDouble();
        if (r < 0.45)
            for (int i = _rng.Next(10, 200); i > 0; i--) _plan.Enqueue(new Frame(to, true, false, false));
        else if (r < 0.8)
        {
            float angle = _rng.NextSingle() * MathF.Tau, reach = 20 + _rng.NextSingle() * 110;
            var along = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * reach;
            var at = to;
            for (int i = _rng.Next(2, 9); i > 0; i--)
            {
                var next = to + (i % 2 == 0 ? along : -along);
                Move(at, next, _rng.Next(5, 18), true);
                at = next;
            }
            Move(at, to, _rng.Next(3, 10), true);
        }
        else
            for (int i = _rng.Next(0, 15); i > 0; i--) _plan.Enqueue(new Frame(to, true, false, false));
    }

    private void Move(Vector2 from, Vector2 to, int frames, bool down)
    {
        for (int i = 1; i <= frames; i++)
        {
            var wobble = new Vector2(_rng.NextSingle() * 6 - 3, _rng.NextSingle() * 6 - 3);
            _plan.Enqueue(new Frame(Vector2.Lerp(from, to, i / (float)frames) + (i < frames ? wobble : Vector2.Zero), down, false, true));
        }
    }

    private List<GameObject> HeldChoice()
    {
        var lively = _targets.Lively.Where(go => _targets.OpenHeld.Contains(go)).ToList();
        return lively.Count > 0 && _rng.NextDouble() < 0.4 ? lively : _targets.OpenHeld;
    }

    private Vector2 PressPoint()
    {
        if (_targets.CoverClose != null && _rng.NextDouble() < 0.6) return _targets.PointOn(_targets.CoverClose.gameObject, _rng);
        double r = _rng.NextDouble();
        // mostly what can be pressed now, what moves first; now and then something covered, as a child presses whatever it sees
        if (r < 0.1 && _targets.Lively.Count > 0) return _targets.PointOn(Pick(_targets.Lively), _rng);
        if (r < 0.45 && _targets.Open.Count > 0) return _targets.PointOn(Pick(_targets.Open), _rng);
        if (r < 0.55 && _targets.Handles.Count > 0) return _targets.PointOn(Pick(_targets.Handles), _rng);
        if (r < 0.62 && _targets.Pressable.Count > 0) return _targets.PointOn(Pick(_targets.Pressable), _rng);
        if (r < 0.78 && _targets.Colliders.Count > 0) return _targets.PointOn(Pick(_targets.Colliders), _rng);
        return RandomPoint();
    }

    private Vector2 OnScreen(Vector2 p) =>
        new(Math.Clamp(p.X, 0, Math.Max(0, _host.Screen.width - 1)), Math.Clamp(p.Y, 0, Math.Max(0, _host.Screen.height - 1)));

    private Vector2 RandomPoint() => new(_rng.NextSingle() * _host.Screen.width, _rng.NextSingle() * _host.Screen.height);

    private T Pick<T>(List<T> list) => list[_rng.Next(list.Count)];
}
