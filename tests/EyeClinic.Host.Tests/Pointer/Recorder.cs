/*
 * Appends a line to Calls for most operations, naming the object where it matters, so a test can
 * assert the exact order in which events reached one or several objects.
 */
using EyeClinic.Host.Objects;

namespace EyeClinic.Host.Tests.Pointer;

/// <summary>A behaviour whose operations write what reached them into a shared list, for bindings and collider callbacks.</summary>
internal sealed class Recorder : Behaviour
{
    /// <summary>
    /// Assignable so that a second recorder can share another's list, which puts the calls of both
    /// in one sequence.
    /// </summary>
    public List<string> Calls = new();

    public void Record(string what) => Calls.Add(what);

    public void Tapped() => Calls.Add(name + ".Tapped");

    public void RecordPointer()
    {
        var p = Host.Pointer.Current;
        Calls.Add($"at {p.position.X},{p.position.Y} moved {p.delta.X},{p.delta.Y}");
    }

    public GameObject? Selected;

    public void Select(GameObject go) => Selected = go;

    public void Boom() => throw new InvalidOperationException("boom from " + name);

    public override void OnMouseDown() => Calls.Add(name + ".MouseDown");
    public override void OnMouseDrag() => Calls.Add(name + ".MouseDrag");
    public override void OnMouseUp() => Calls.Add(name + ".MouseUp");
}
