using System.Globalization;
using System.Reflection;

namespace MakeoverDuel.Engine;

/// <summary>
/// An operation of a component called by name, as scenes bind their buttons, with the arguments the scene fixes
/// (none for most buttons). The name and the arguments are checked when the binding is made; an operation that
/// returns a step sequence is started as one on its component.
/// </summary>
public sealed class OperationBinding
{
    readonly MethodInfo method;
    readonly object?[]? arguments;

    public OperationBinding(Component target, string operation, string boundFrom, params object?[] arguments)
    {
        Target = target;
        Operation = operation;
        (method, var fitted) = Resolve(target.GetType(), operation, arguments)
            ?? throw new SceneBuildException(arguments.Length == 0
                ? $"'{boundFrom}' is bound to '{operation}', which {target.GetType().Name} does not have"
                : $"'{boundFrom}' is bound to '{operation}' with {Describe(arguments)}, which {target.GetType().Name} does not take");
        this.arguments = fitted.Length == 0 ? null : fitted;
    }

    public Component Target { get; }
    public string Operation { get; }

    internal void Invoke()
    {
        var engine = Target.Engine;
        if (!Target.IsLive || Target.GameObject.IsDestroyed) return;
        object? result;
        try { result = method.Invoke(Target, arguments); }
        catch (Exception e) { engine.Report(e, Target, Operation); return; }
        if (result is IEnumerator<Wait> steps) engine.Sequences.Start(Target, Operation, steps);
    }

    /// <summary>The method of that name whose parameters take the arguments, with the arguments converted to them.</summary>
    static (MethodInfo, object?[])? Resolve(Type type, string operation, object?[] arguments)
    {
        const BindingFlags all = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        if (arguments.Length == 0)
            return type.GetMethod(operation, all, Type.EmptyTypes) is { } plain ? (plain, arguments) : null;
        foreach (var candidate in type.GetMethods(all))
        {
            if (candidate.Name != operation) continue;
            var parameters = candidate.GetParameters();
            if (parameters.Length != arguments.Length) continue;
            var fitted = new object?[arguments.Length];
            bool fits = true;
            for (int i = 0; i < parameters.Length && fits; i++)
                fits = TryFit(arguments[i], parameters[i].ParameterType, out fitted[i]);
            if (fits) return (candidate, fitted);
        }
        return null;
    }

    /// <summary>An argument as the parameter takes it; numbers convert between numeric types (a scene writes 2 for 2f).</summary>
    static bool TryFit(object? argument, Type parameter, out object? fitted)
    {
        fitted = argument;
        if (argument is null) return !parameter.IsValueType || Nullable.GetUnderlyingType(parameter) is not null;
        if (parameter.IsInstanceOfType(argument)) return true;
        if (!IsNumber(argument.GetType()) || !IsNumber(parameter)) return false;
        fitted = Convert.ChangeType(argument, parameter, CultureInfo.InvariantCulture);
        return true;
    }

    static bool IsNumber(Type t) => t.IsPrimitive && t != typeof(bool) && t != typeof(char) || t == typeof(decimal);

    static string Describe(object?[] arguments) =>
        "(" + string.Join(", ", arguments.Select(a => a switch
        {
            null => "null",
            string s => $"\"{s}\"",
            IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
            _ => a.ToString(),
        })) + ")";
}
