namespace ZuEngine;

/// <summary>Lets a component, an asset or a record work out stored fields before it is written.</summary>
public interface IBeforeSave
{
    void BeforeSave();
}

/// <summary>
/// Lets a component, an asset or a record rebuild run-time state after it has been read or copied. The engine objects
/// that it refers to exist by then, but may not be filled in yet.
/// </summary>
public interface IAfterLoad
{
    void AfterLoad();
}
