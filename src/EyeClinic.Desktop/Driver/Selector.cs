/*
 * Turns the short selector text of a script line into a live game object and a screen point to
 * touch. Check rejects malformed text with its line number, while Of parses the text into
 * immutable parts without reporting errors, so Check belongs before it. ScriptRunner then calls
 * Find for an active object, ExistsInactive to tell an inactive object from a missing one, and
 * ScreenCentre for the pointer. Nothing found is cached: each search walks the host's objects as
 * they are at that moment.
 */
using System.Numerics;
using System.Reflection;
using System.Text.RegularExpressions;
using EyeClinic.Host;
using EyeClinic.Host.Objects;
using EyeClinic.Host.Physics2D;
using EyeClinic.Host.UI;

namespace EyeClinic.Desktop.Driver;

/// <summary>
/// Finds objects for scripts: <c>Name</c>, <c>A/B/C</c> (a path from a root), <c>.Tag</c>, <c>@Type</c>,
/// <c>@Type[field=value]</c>, <c>@Type:N</c>, <c>@Type.Operation</c> and <c>@Type.Operation(ARG)</c>.
/// Only active objects are found, in hierarchy order, the surviving objects included.
/// </summary>
public sealed partial class Selector
{
    [GeneratedRegex(@"^@(?<type>[A-Za-z_][A-Za-z0-9_]*)(\[(?<field>[A-Za-z_][A-Za-z0-9_]*)=(?<value>[^\]]*)\])?(:(?<index>[0-9]+)|\.(?<op>[A-Za-z_][A-Za-z0-9_]*)(\((?<arg>[^)]*)\))?)?$")]
    private static partial Regex TypePattern();

    private readonly string _text;
    /// <summary>
    /// A null _type marks a name, path or tag selector; a null _field, _op or _arg means that part
    /// was not written and puts no condition on the match.
    /// </summary>
    private readonly string? _type, _field, _value, _op, _arg;
    private readonly int _index;

    /// <summary>
    /// Text beginning with @ that does not fit the pattern leaves _type empty rather than null, so
    /// it is still searched as a type and matches no class.
    /// </summary>
    private Selector(string text)
    {
        _text = text;
        if (!text.StartsWith('@')) return;
        var m = TypePattern().Match(text);
        _type = m.Groups["type"].Value;
        _field = m.Groups["field"].Success ? m.Groups["field"].Value : null;
        _value = m.Groups["value"].Success ? m.Groups["value"].Value : null;
        _index = m.Groups["index"].Success && int.TryParse(m.Groups["index"].Value, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out int index) ? index : 0;
        _op = m.Groups["op"].Success ? m.Groups["op"].Value : null;
        _arg = m.Groups["arg"].Success ? m.Groups["arg"].Value : null;
    }

    /// <summary>Checks the form of a selector; throws a <see cref="ScriptException"/> for line when it is malformed.</summary>
    public static void Check(int line, string text)
    {
        if (text.Length == 0) throw new ScriptException(line, "empty selector");
        if (text.StartsWith('@'))
        {
            var m = TypePattern().Match(text);
            if (!m.Success)
                throw new ScriptException(line, $"malformed selector {Cli.Options.Quote(text)} (use @Type, @Type[field=value], @Type:N or @Type.Operation(ARG))");
            // The pattern admits any run of digits, so 2147483648 passes it and is caught only
            // here, as it overflows an int.
            if (m.Groups["index"].Success && !int.TryParse(m.Groups["index"].Value, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out _))
                throw new ScriptException(line, $"the index in {Cli.Options.Quote(text)} is too large (at most {int.MaxValue})");
            if (m.Groups["op"].Success && BoundOperations.Unknown(m.Groups["type"].Value, m.Groups["op"].Value) is { } why)
                throw new ScriptException(line, $"{Cli.Options.Quote(text)} can find nothing: {why}");
        }
        if (text.StartsWith('.') && text.Length == 1) throw new ScriptException(line, "a tag selector needs a tag after the dot");
        // Every step of a path needs a name: `/A`, `A/` and `A//B` are refused.
        if (text.Contains('/') && (text.StartsWith('/') || text.EndsWith('/') || text.Contains("//")))
            throw new ScriptException(line, $"malformed path {Cli.Options.Quote(text)}");
    }

    public static Selector Of(string text) => new(text);

    public override string ToString() => _text;

    /// <summary>The object the selector names now, or null.</summary>
    public GameObject? Find(GameHost host)
    {
        if (_type != null) return FindTyped(host);
        if (_text.StartsWith('.')) return host.FindWithTag(_text[1..]);
        return host.Find(_text);
    }

    /// <summary>
    /// True if some object, active or not, would match the selector: its name, path or tag; for @Type its field
    /// and index too (the N-th match counted over every object), for @Type.Operation any object binding it.
    /// </summary>
    public bool ExistsInactive(GameHost host)
    {
        // Shared across all objects, since the index counts matches over the whole walk.
        int seen = 0;
        foreach (var go in host.AllObjects())
        {
            if (go.IsDestroyed) continue;
            if (_op != null) { if (BindsOperation(go)) return true; continue; }
            if (_type != null)
            {
                foreach (var c in go.Components)
                {
                    if (c is not Behaviour b || !IsType(b.GetType(), _type)) continue;
                    if (_field != null && !FieldMatches(b, _field, _value!)) continue;
                    // Compared before it is incremented: with index 1 the first match sees 0 and
                    // goes on, the second sees 1 and returns.
                    if (seen++ == _index) return true;
                    // One object counts once, even when several of its components match.
                    break;
                }
                continue;
            }
            if (_text.StartsWith('.')) { if (go.tag == _text[1..]) return true; continue; }
            // The path must be complete from the root: `B/C` does not match an object at `A/B/C`,
            // while a bare name matches at any depth.
            if (_text.Contains('/')) { if (PathOf(go) == _text) return true; continue; }
            if (go.name == _text) return true;
        }
        return false;
    }

    /// <summary>
    /// Climbs from the object to its root, collecting names leaf first, hence the reversal before
    /// joining.
    /// </summary>
    private static string PathOf(GameObject go)
    {
        var parts = new List<string>();
        for (Transform? t = go.transform; t != null; t = t.parent) parts.Add(t.gameObject.name);
        parts.Reverse();
        return string.Join('/', parts);
    }

    /// <summary>
    /// Gives null when there are too few matches for the index. Its counting must stay in step with
    /// ExistsInactive, except that inactive objects are not counted here.
    /// </summary>
    private GameObject? FindTyped(GameHost host)
    {
        int seen = 0;
        foreach (var go in host.AllObjects())
        {
            if (!go.activeInHierarchy) continue;
            if (_op != null)
            {
                if (BindsOperation(go)) return go;
                continue;
            }
            foreach (var c in go.Components)
            {
                if (c is not Behaviour b || !IsType(b.GetType(), _type!)) continue;
                if (_field != null && !FieldMatches(b, _field, _value!)) continue;
                if (seen++ == _index) return go;
                break;
            }
        }
        return null;
    }

    private bool BindsOperation(GameObject go)
    {
        var bindings = new List<Binding>();
        var button = go.GetComponent<Button>();
        if (button != null) bindings.AddRange(button.onClick);
        var events = go.GetComponent<EventBindings>();
        if (events != null)
        {
            bindings.AddRange(events.Get(PointerEventKind.Click));
            bindings.AddRange(events.Get(PointerEventKind.PointerDown));
        }
        foreach (var b in bindings)
        {
            if (b.Method != _op || !IsType(b.Target.GetType(), _type!)) continue;
            if (_arg == null) return true;
            // Arguments compare as culture-independent text with case significant, so a bound
            // number 3 matches `(3)`; a binding without an argument cannot match a written one.
            if (b.Argument != null && string.Equals(Convert.ToString(b.Argument, System.Globalization.CultureInfo.InvariantCulture), _arg, StringComparison.Ordinal))
                return true;
        }
        return false;
    }

    /// <summary>
    /// Climbs the base classes, so a base class's name also finds its subclasses. Names are
    /// compared without namespace, and interfaces are not considered.
    /// </summary>
    private static bool IsType(Type? t, string name)
    {
        for (; t != null; t = t.BaseType) if (t.Name == name) return true;
        return false;
    }

    private static bool FieldMatches(Behaviour b, string field, string value)
    {
        var f = b.KeptType.GetField(field, BindingFlags.Instance | BindingFlags.Public);
        object? v = f?.GetValue(b);
        // A property is tried only when no public field has the name; a field that holds null
        // stays null and compares as "null".
        if (f == null)
        {
            var p = b.KeptType.GetProperty(field, BindingFlags.Instance | BindingFlags.Public);
            if (p == null) return false;
            v = p.GetValue(b);
        }
        // Objects and components compare by their object's name, and numbers use the invariant
        // culture, so 1.5 is written with a point on any system.
        string s = v switch
        {
            null => "null",
            bool x => x ? "true" : "false",
            GameObject g => g.name,
            Component c => c.gameObject.name,
            IFormattable x => x.ToString(null, System.Globalization.CultureInfo.InvariantCulture),
            _ => v.ToString() ?? "",
        };
        return string.Equals(s, value, StringComparison.OrdinalIgnoreCase);
    }

    /// <summary>The centre of an object on the screen: of its rectangle, else its collider, else its sprite or position.</summary>
    public static Vector2 ScreenCentre(GameHost host, GameObject go)
    {
        Vector3 world;
        // The order matters: a RectTransform wins even if the object also has a collider. The
        // collider's centre is flat, so its depth is taken from the transform.
        if (go.transform is RectTransform rt) world = rt.WorldCenter;
        else if (go.GetComponent<Collider2D>() is { } col) world = new Vector3(col.WorldCenter, go.transform.position.Z);
        else world = go.transform.position;
        var s = host.Camera.WorldToScreenPoint(world);
        return new Vector2(s.X, s.Y);
    }
}
