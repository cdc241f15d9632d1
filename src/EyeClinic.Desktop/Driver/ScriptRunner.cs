using System.Globalization;
using System.Numerics;
using EyeClinic.Host;
using EyeClinic.Host.Core;
using EyeClinic.Host.Objects;

namespace EyeClinic.Desktop.Driver;

/// <summary>
/// Plays a parsed script against a host, frame by frame: <see cref="BeforeFrame"/> sets the pointer and keys for
/// the coming frame (running the commands that take no time), <see cref="AfterFrame"/> checks what the frame did.
/// A failing line stops the script with a <see cref="ScriptException"/> in <see cref="Failure"/>.
/// </summary>
public sealed class ScriptRunner
{
    private readonly List<ScriptCommand> _commands;
    private readonly GameHost _host;
    private int _pc;
    private bool _begun;
    private double _start;
    private int _frame, _frames;
    private Vector2 _from, _to;
    private bool _down;
    private KeyCode _key;
    private Vector2 _pointer;
    private bool _placed;

    public ScriptRunner(GameHost host, List<ScriptCommand> commands)
    {
        _host = host; _commands = commands;
    }

    /// <summary>True once every command has run (or one failed).</summary>
    public bool Finished => Failure != null || _pc >= _commands.Count;

    /// <summary>The command running now, or null once the script has ended.</summary>
    public ScriptCommand? Current => Finished ? null : _commands[_pc];

    /// <summary>The line that failed, if one did.</summary>
    public ScriptException? Failure { get; private set; }

    // the host's clock, which goes on under an ad card while the game's own stands still; in a window as
    // headless it moves 1/60 s a frame, so waits and holds mean the same in both
    private double Now => _host.Time.sinceLaunchD;

    /// <summary>Runs commands that take no frame and sets the input for the next frame.</summary>
    public void BeforeFrame()
    {
        // the pointer starts in the middle of the screen the first frame has: a window sets its size only then
        if (!_placed) { _placed = true; _pointer = new Vector2(_host.Screen.width / 2f, _host.Screen.height / 2f); }
        try
        {
            while (!Finished)
            {
                var c = _commands[_pc];
                if (!_begun) { _begun = true; _start = Now; _frame = 0; if (Begin(c)) { Next(); continue; } }
                Drive(c);
                break;
            }
        }
        catch (ScriptException ex) { Failure = ex; }
        _host.Input.SetPointer(_pointer, _down);
    }

    /// <summary>Checks the commands that wait for something after a frame ran.</summary>
    public void AfterFrame()
    {
        if (Finished || !_begun) return;
        var c = _commands[_pc];
        try
        {
            _frame++;
            if (Done(c)) Next();
        }
        catch (ScriptException ex) { Failure = ex; }
    }

    private void Next() { _pc++; _begun = false; }

    private ScriptException Fail(ScriptCommand c, string why) => new(c.Line, why);

    private GameObject Need(ScriptCommand c, string selector)
    {
        var go = Selector.Of(selector).Find(_host);
        return go ?? throw Fail(c, $"{Cli.Options.Quote(selector)} finds no active object (scene \"{_host.Scenes.CurrentName}\")");
    }

    /// <summary>Where a finger would touch the object: its centre, which must lie inside the window, as on a real screen.</summary>
    private Vector2 OnScreen(ScriptCommand c, string selector)
    {
        var at = Selector.ScreenCentre(_host, Need(c, selector));
        if (at.X < 0 || at.Y < 0 || at.X > _host.Screen.width || at.Y > _host.Screen.height)
            throw Fail(c, $"'{selector}' is outside the window ({at.X:0}, {at.Y:0} on a {_host.Screen.width}x{_host.Screen.height} screen)");
        return at;
    }

    /// <summary>Starts a command; true when it is already complete.</summary>
    private bool Begin(ScriptCommand c)
    {
        switch (c.Verb)
        {
            case "setting":
                if (c.Args[2] == "int") _host.Settings.SetInt(c.Args[0], int.Parse(c.Args[1], CultureInfo.InvariantCulture));
                else _host.Settings.SetString(c.Args[0], c.Args[1]);
                return true;
            case "reward":
                DeliverReward(c);
                return true;
            case "expect-scene":
                if (_host.Scenes.CurrentName != c.Args[0])
                    throw Fail(c, $"expected scene \"{c.Args[0]}\", but \"{_host.Scenes.CurrentName}\" is loaded");
                return true;
            case "expect":
                CheckState(c);
                return true;
            case "wait-scene":
                return _host.Scenes.CurrentName == c.Args[0] && !_host.Scenes.IsLoadPending;
            case "wait-for":
                return Selector.Of(c.Args[0]).Find(_host) != null;
            case "wait-focus":
                return FocusOn(c.Args[0]);
            case "tap":
            case "press":
                if (c.Args.Count > 0) _pointer = OnScreen(c, c.Args[0]);
                _down = true;
                return false;
            case "move":
                _from = _pointer; _to = OnScreen(c, c.Args[0]);
                _frames = Math.Max(1, (int)Math.Round(c.Seconds * 60));
                return false;
            case "drag":
                _pointer = OnScreen(c, c.Args[0]);
                _from = _pointer; _to = OnScreen(c, c.Args[1]);
                _frames = Math.Max(1, (int)Math.Round(c.Seconds * 60));
                _down = true;
                return false;
            case "release":
                _down = false;
                return false;
            case "key":
                _key = Enum.Parse<KeyCode>(c.Args[0]);
                _host.Input.PressKey(_key);
                // a key held for a while (a direction pad's arrow) is held from its press to the end of the hold
                if (c.Seconds > 0) _host.Input.SetKeyHeld(_key, true);
                return false;
            case "wait":
            case "hold":
                return c.Seconds <= 0;
            default:
                throw Fail(c, $"unknown command '{c.Verb}'");
        }
    }

    /// <summary>Sets the input of the next frame for a command that lasts.</summary>
    private void Drive(ScriptCommand c)
    {
        switch (c.Verb)
        {
            case "tap":
                if (_frame >= 1) _down = false;
                break;
            case "move":
                _pointer = Vector2.Lerp(_from, _to, Math.Min(1f, (_frame + 1) / (float)_frames));
                break;
            case "drag":
                // frame 0 presses at the start; frames 1..n move; the frame after the move releases
                if (_frame >= 1 && _frame <= _frames) _pointer = Vector2.Lerp(_from, _to, _frame / (float)_frames);
                if (_frame > _frames) _down = false;
                break;
        }
    }

    /// <summary>True when a lasting command is complete after the frame that just ran.</summary>
    private bool Done(ScriptCommand c)
    {
        switch (c.Verb)
        {
            case "tap": return _frame >= 2;
            case "press": case "release": return true;
            case "key":
                if (Now + 1e-6 < _start + c.Seconds) return false;
                _host.Input.SetKeyHeld(_key, false);
                return true;
            case "move": return _frame >= _frames;
            case "drag": return _frame >= _frames + 2;
            case "wait": case "hold": return Now + 1e-6 >= _start + c.Seconds;
            case "wait-scene":
                if (_host.Scenes.CurrentName == c.Args[0] && !_host.Scenes.IsLoadPending) return true;
                if (Now >= _start + c.Seconds) throw Fail(c, $"scene \"{c.Args[0]}\" did not load within {c.Seconds:0.###} s (scene \"{_host.Scenes.CurrentName}\" is loaded)");
                return false;
            case "wait-focus":
                if (FocusOn(c.Args[0])) return true;
                if (Now >= _start + c.Seconds) throw Fail(c, $"the focus did not come to '{c.Args[0]}' within {c.Seconds:0.###} s (it is on '{_host.Focus.Focus.Object?.name ?? "nothing"}')");
                return false;
            case "wait-for":
                if (Selector.Of(c.Args[0]).Find(_host) != null) return true;
                if (Now >= _start + c.Seconds) throw Fail(c, $"'{c.Args[0]}' found no active object within {c.Seconds:0.###} s");
                return false;
            default: return true;
        }
    }

    // the keys' focus rests on an object of that name, or at the end of that path of names
    private bool FocusOn(string names)
    {
        var at = _host.Focus.Focus.Object?.transform;
        var parts = names.Split('/');
        for (int i = parts.Length - 1; i >= 0; i--, at = at.parent)
            if (at == null || at.gameObject.name != parts[i]) return false;
        return true;
    }

    private void CheckState(ScriptCommand c)
    {
        var sel = Selector.Of(c.Args[0]);
        bool active = sel.Find(_host) != null;
        bool exists = active || sel.ExistsInactive(_host);
        string now = active ? "active" : exists ? "inactive" : "missing";
        if (now != c.Args[1]) throw Fail(c, $"expected '{c.Args[0]}' to be {c.Args[1]}, but it is {now}");
    }

    private void DeliverReward(ScriptCommand c)
    {
        foreach (var go in _host.AllObjects())
        {
            if (go.IsDestroyed) continue;
            foreach (var comp in go.Components)
            {
                if (comp is not Behaviour b || b.GetType().Name != "AdEmpty") continue;
                _host.SendMessage(go, "ReceiveRewardFromAndroid", c.Args[0]);
                return;
            }
        }
        throw Fail(c, "there is no ad facade to answer (AdEmpty)");
    }
}
