namespace ZuEngine;

/// <summary>
/// An event that content can subscribe to. Authored bindings are stored with their owner and run first; listeners
/// added at run time follow. Listeners may be added and removed while it is being raised.
/// </summary>
public abstract class SignalBase
{
    [Stored] List<SignalBinding> authored = [];

    public IReadOnlyList<SignalBinding> bindings => authored;

    /// <summary>Authors a call of a component's or an asset's method. Lambdas cannot be stored.</summary>
    public void Bind(Action method) => authored.Add(SignalBinding.To(method, null));

    /// <summary>Authors a call with a fixed argument.</summary>
    public void Bind<TArgument>(Action<TArgument> method, TArgument argument) where TArgument : notnull =>
        authored.Add(SignalBinding.To(method, argument));

    private protected void BindToRaisedValue(Delegate method) => authored.Add(SignalBinding.To(method, null));

    private protected void RunBindings<T>(T value)
    {
        foreach (var binding in authored) binding.Run(value);
    }
}

/// <inheritdoc/>
public sealed class Signal : SignalBase
{
    Action? listeners;

    public void Add(Action listener) => listeners += listener;

    public void Remove(Action listener) => listeners -= listener;

    /// <summary>Removes the run-time listeners; authored bindings stay.</summary>
    public void Clear() => listeners = null;

    public void Raise()
    {
        var current = listeners;
        RunBindings<object?>(null);
        current?.Invoke();
    }
}

/// <inheritdoc/>
public sealed class Signal<T> : SignalBase
{
    Action<T>? listeners;

    /// <summary>Authors a call that receives the raised value.</summary>
    public void Bind(Action<T> method) => BindToRaisedValue(method);

    public void Add(Action<T> listener) => listeners += listener;

    public void Remove(Action<T> listener) => listeners -= listener;

    /// <summary>Removes the run-time listeners; authored bindings stay.</summary>
    public void Clear() => listeners = null;

    public void Raise(T value)
    {
        var current = listeners;
        RunBindings(value);
        current?.Invoke(value);
    }
}
