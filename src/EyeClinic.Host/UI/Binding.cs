using EyeClinic.Host.Objects;
using EyeClinic.Host.Timing;

namespace EyeClinic.Host.UI;

/// <summary>
/// A call bound in scene data: an operation by name on a behaviour, with no argument or one. Scripts find
/// objects by the operations their bindings call, so the target and name stay readable.
/// </summary>
public sealed class Binding
{
    public Binding(Behaviour target, string method, object? argument = null)
    {
        Target = target; Method = method; Argument = argument;
    }

    public Behaviour Target { get; }
    public string Method { get; }
    /// <summary>The one argument passed, or null for an operation without one.</summary>
    public object? Argument { get; }

    /// <summary>Calls the operation; a missing one is logged once by the host, an exception is reported.</summary>
    public void Invoke()
    {
        if (Target.IsDestroyed) return;
        var type = Target.GetType();
        var m = Argument == null ? MethodCache.Find(type, Method) : MethodCache.FindWithArg(type, Method, Argument.GetType());
        if (m == null)
        {
            Target.Host.Log($"Binding {type.Name}.{Method} names no operation");
            return;
        }
        try { m.Invoke(Target, Argument == null ? null : new[] { Argument }); }
        catch (System.Reflection.TargetInvocationException ex) { Target.Host.ReportError(ex.InnerException ?? ex); }
    }

    public override string ToString() => Argument == null ? $"{Target.GetType().Name}.{Method}" : $"{Target.GetType().Name}.{Method}({Argument})";
}
