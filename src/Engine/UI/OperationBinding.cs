using System.Collections;
using System.Reflection;

namespace MakeoverDuel.Engine;

/// <summary>
/// An operation of a component called by name, as scenes bind their buttons. The name is checked when the binding
/// is made; an operation that returns a step sequence is started as one on its component.
/// </summary>
public sealed class OperationBinding
{
    readonly MethodInfo method;

    public OperationBinding(Component target, string operation, string boundFrom)
    {
        Target = target;
        Operation = operation;
        method = target.GetType().GetMethod(operation, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes)
            ?? throw new SceneBuildException($"'{boundFrom}' is bound to '{operation}', which {target.GetType().Name} does not have");
    }

    public Component Target { get; }
    public string Operation { get; }

    internal void Invoke()
    {
        var engine = Target.Engine;
        if (!Target.IsLive || Target.GameObject.IsDestroyed) return;
        object? result;
        try { result = method.Invoke(Target, null); }
        catch (Exception e) { engine.Report(e, Target, Operation); return; }
        if (result is IEnumerator routine) engine.Sequences.Start(Target, routine);
    }
}
