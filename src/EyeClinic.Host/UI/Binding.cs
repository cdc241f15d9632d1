using EyeClinic.Host.Objects;

namespace EyeClinic.Host.UI;

/// <summary>
/// A call bound in scene data: an operation of a behaviour, with no argument or one, held as the operation
/// itself so the compiler checks it; its name is kept because scripts find objects by the operations their
/// bindings call, and it shows in logs.
/// </summary>
public sealed class Binding
{
    private readonly Call _call;

    private Binding(Behaviour target, string method, object? argument, Call call)
    {
        Target = target;
        Method = method;
        Argument = argument;
        _call = call;
    }

    /// <summary>Binds operation, a method of a behaviour (<c>tool.ObjectDrag</c>).</summary>
    public static Binding Of(Action operation) =>
        new(TargetOf(operation), operation.Method.Name, null, new Plain(operation));

    /// <summary>Binds operation with the one value passed to it (<c>Of(menu.Play, 2)</c>).</summary>
    public static Binding Of<T>(Action<T> operation, T argument) =>
        new(TargetOf(operation), operation.Method.Name, argument, new With<T>(operation, argument));

    // a lambda or a static method has no behaviour to copy with a cloned tree, and no name a script can use
    private static Behaviour TargetOf(Delegate operation)
    {
        ArgumentNullException.ThrowIfNull(operation);
        return operation.Target as Behaviour ?? throw new ArgumentException(
            $"{operation.Method.Name} is not an operation of a behaviour: bind a method of the behaviour itself", nameof(operation));
    }

    /// <summary>The behaviour whose operation is called.</summary>
    public Behaviour Target { get; }
    /// <summary>The operation's name, as scripts' <c>@Type.Operation</c> selectors name it.</summary>
    public string Method { get; }
    /// <summary>The one argument passed, or null for an operation without one.</summary>
    public object? Argument { get; }

    /// <summary>
    /// This binding with its target, and an argument that is an object or component, pointed through remap
    /// (as a cloned tree's bindings are); the same instance when nothing changes.
    /// </summary>
    internal Binding Remapped(Func<object, object> remap)
    {
        var target = remap(Target) as Behaviour ?? Target;
        var arg = Argument is GameObject or Component ? remap(Argument) : Argument;
        if (ReferenceEquals(target, Target) && ReferenceEquals(arg, Argument)) return this;
        return Retargeted(target, arg);
    }

    private Binding Retargeted(Behaviour target, object? argument)
    {
        ArgumentNullException.ThrowIfNull(target);
        if (target.GetType() != Target.GetType())
            throw new ArgumentException($"{this} cannot be bound to a {target.GetType().Name}", nameof(target));
        return new Binding(target, Method, argument, _call.On(target, argument));
    }

    /// <summary>Calls the operation unless its behaviour is destroyed; an exception is reported to the host.</summary>
    public void Invoke()
    {
        if (Target.IsDestroyed) return;
        try { _call.Run(); }
        catch (Exception ex) { Target.Host.ReportError(ex); }
    }

    public override string ToString() => Argument == null ? $"{Target.GetType().Name}.{Method}" : $"{Target.GetType().Name}.{Method}({Argument})";

    // The call itself, typed by its argument so a click runs without boxing or reflection. Pointing it at a
    // clone's behaviour makes a delegate once, when the tree is copied.
    private abstract class Call
    {
        public abstract void Run();
        public abstract Call On(Behaviour target, object? argument);
    }

    private sealed class Plain(Action operation) : Call
    {
        public override void Run() => operation();
        public override Call On(Behaviour target, object? argument) => new Plain(operation.Method.CreateDelegate<Action>(target));
    }

    private sealed class With<T>(Action<T> operation, T argument) : Call
    {
        public override void Run() => operation(argument);
        public override Call On(Behaviour target, object? argument) => new With<T>(operation.Method.CreateDelegate<Action<T>>(target), (T)argument!);
    }
}
