using EyeClinic.Host.Objects;
using EyeClinic.Host.Timing;

namespace EyeClinic.Host.UI;

/// <summary>
/// A call bound in scene data: an operation by name on a behaviour, with no argument or one. Scripts find
/// objects by the operations their bindings call, so the target and name stay readable.
/// </summary>
public sealed class Binding
{
    private bool _missingLogged;

    /// <summary>Binds target's operation method; argument is the one value passed, or null for none.</summary>
    public Binding(Behaviour target, string method, object? argument = null)
    {
        Target = target ?? throw new ArgumentNullException(nameof(target), $"binding of '{method}' has no target");
        Method = method;
        Argument = argument;
    }

    /// <summary>The behaviour whose operation is called.</summary>
    public Behaviour Target { get; }
    /// <summary>The operation's name.</summary>
    public string Method { get; }
    /// <summary>The one argument passed, or null for an operation without one.</summary>
    public object? Argument { get; }

    /// <summary>The same call on another behaviour (a clone's copy of the target).</summary>
    public Binding WithTarget(Behaviour target) => new(target, Method, Argument);

    /// <summary>
    /// This binding with its target, and an argument that is an object or component, pointed through remap
    /// (as a cloned tree's bindings are); the same instance when nothing changes.
    /// </summary>
    internal Binding Remapped(Func<object, object> remap)
    {
        var target = remap(Target) as Behaviour ?? Target;
        var arg = Argument is GameObject or Component ? remap(Argument) : Argument;
        if (ReferenceEquals(target, Target) && ReferenceEquals(arg, Argument)) return this;
        return new Binding(target, Method, arg);
    }

    /// <summary>Calls the operation; a missing one is logged once per binding, an exception is reported to the host.</summary>
    public void Invoke()
    {
        if (Target.IsDestroyed) return;
        var type = Target.KeptType;
        var m = Argument == null ? MethodCache.Find(type, Method) : MethodCache.FindWithArg(type, Method, Argument.GetType());
        if (m == null)
        {
            if (_missingLogged) return;
            _missingLogged = true;
            Target.Host.Log(Argument == null
                ? $"Binding {type.Name}.{Method} names no operation without arguments"
                : $"Binding {type.Name}.{Method} names no operation taking {Argument.GetType().Name}");
            return;
        }
        try { m.Invoke(Target, Argument == null ? null : new[] { Argument }); }
        catch (System.Reflection.TargetInvocationException ex) { Target.Host.ReportError(ex.InnerException ?? ex); }
        catch (Exception ex) { Target.Host.ReportError(ex); }
    }

    public override string ToString() => Argument == null ? $"{Target.GetType().Name}.{Method}" : $"{Target.GetType().Name}.{Method}({Argument})";
}
