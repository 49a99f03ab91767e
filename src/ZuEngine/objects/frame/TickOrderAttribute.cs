namespace ZuEngine;

/// <summary>Runs a behaviour's per-frame hooks before those of a higher order. Without it the order is 0.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class TickOrderAttribute(int order) : Attribute
{
    public int order { get; } = order;
}
