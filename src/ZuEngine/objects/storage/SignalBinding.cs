using System.Reflection;

namespace ZuEngine;

/// <summary>A stored call of a public method, by name, on an engine object.</summary>
public sealed class SignalBinding
{
    public EngineObject target = null!;
    public string methodName = "";
    public bool takesArgument;

    /// <summary>Passed in place of the raised value: a number, a flag, a text, an enumeration or an engine object.</summary>
    public object? argument;

    internal static SignalBinding To(Delegate method, object? argument)
    {
        if (method.Target is not EngineObject target || !method.Method.IsPublic)
            throw new ArgumentException($"Only a public method of a component or an asset can be bound: {method.Method}");

        return new()
        {
            target = target,
            methodName = method.Method.Name,
            takesArgument = method.Method.GetParameters().Length == 1,
            argument = argument,
        };
    }

    internal void Run(object? raisedValue)
    {
        if (target == null) return;

        object?[] arguments = takesArgument ? [argument ?? raisedValue] : [];
        var method = target.GetType().GetMethod(
            methodName, BindingFlags.Instance | BindingFlags.Public, [.. arguments.Select(TypeOf)]);
        if (method == null) Log.Error($"{target} has no method {methodName} to call");
        else method.Invoke(target, BindingFlags.DoNotWrapExceptions, null, arguments, null);
    }

    static Type TypeOf(object? value) => value?.GetType() ?? typeof(object);
}
