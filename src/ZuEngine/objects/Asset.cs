namespace ZuEngine;

/// <summary>Data that lives outside scenes and is shared by reference: an item, a mesh, a settings document.</summary>
public abstract class Asset : EngineObject
{
    public override string name { get; set; } = "";

    /// <summary>Runs once the stored fields of this asset, and of all that it refers to, have been filled.</summary>
    protected virtual void Loaded()
    {
    }

    protected virtual void Destroyed()
    {
    }

    internal void RunLoaded() => Log.Guard(Loaded, this);

    private protected sealed override void TearDown() => Destroyed();
}
