using EyeClinic.Host.Objects;
using EyeClinic.Host.Physics2D;

namespace EyeClinic.Host.Tests.Physics2D;

/// <summary>Writes "self enter other/tag", "self stay other/tag" and "self exit other/tag" into a shared list.</summary>
internal sealed class ContactLog : Behaviour
{
    public List<string> Lines = new();
    public bool ThrowOnEnter;

    public override void OnTriggerEnter2D(Collider2D other)
    {
        Lines.Add($"{name} enter {other.name}/{other.tag}");
        if (ThrowOnEnter) throw new InvalidOperationException("enter");
    }

    public override void OnTriggerStay2D(Collider2D other) => Lines.Add($"{name} stay {other.name}/{other.tag}");
    public override void OnTriggerExit2D(Collider2D other) => Lines.Add($"{name} exit {other.name}/{other.tag}");
}
