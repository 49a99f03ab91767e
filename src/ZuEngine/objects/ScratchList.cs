namespace ZuEngine;

/// <summary>
/// A list borrowed for the length of a <c>using</c>, for walks whose callbacks may change the original or nest.
/// </summary>
public sealed class ScratchList<T> : List<T>, IDisposable
{
    [ThreadStatic] static Stack<ScratchList<T>>? spare;

    ScratchList()
    {
    }

    public static ScratchList<T> Rent() => spare is { Count: > 0 } ? spare.Pop() : new();

    public static ScratchList<T> CopyOf(List<T> items)
    {
        var copy = Rent();
        copy.AddRange(items);
        return copy;
    }

    public void Dispose()
    {
        Clear();
        (spare ??= new()).Push(this);
    }
}
