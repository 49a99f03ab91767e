namespace ZuEngine;

/// <summary>Work that finishes in some later frame. A routine waits for it by yielding it.</summary>
public interface IOperation
{
    bool isDone { get; }
}
