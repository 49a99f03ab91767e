namespace ZuEngine;

/// <summary>An asset of which the graphics device keeps a copy.</summary>
public abstract class GraphicsAsset : Asset
{
    /// <summary>Differs from that of the device's copy when the copy is out of date.</summary>
    internal int version { get; private set; }

    internal IDisposable? deviceCopy { get; set; }

    /// <summary>Makes changes to the data take effect.</summary>
    public virtual void Apply() => version++;

    protected override void Destroyed()
    {
        deviceCopy?.Dispose();
        deviceCopy = null;
    }
}
