namespace Utilities;

/// <summary>Lets several holders share one value.</summary>
public sealed class ReferenceValue<T>(T value)
{
    public T value = value;

    public static implicit operator T(ReferenceValue<T> reference) => reference.value;
}
