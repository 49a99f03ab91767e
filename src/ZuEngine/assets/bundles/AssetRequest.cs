namespace ZuEngine;

/// <summary>
/// An asset load to be polled. Load hooks must run on the main thread and the bundle is in memory already, so waiting
/// would gain nothing: it is done from the start.
/// </summary>
public sealed class AssetRequest(EngineObject? asset) : IOperation
{
    /// <summary>Null when the bundle has no such asset.</summary>
    public EngineObject? asset { get; } = asset;

    public bool isDone => true;

    public float progress => 1;
}
