using ZuNet;
using ZuUtility;

namespace ZuSynchronization;

/// <summary>One synchroniser's state at one state-sync tick. Pooled, so a subclass resets itself on release.</summary>
public abstract class SyncKeyframe : IAutoPoolableObject, IDisposable, INetSerializable
{
    /// <summary>The number of the received set that brought this keyframe; 0 on the owner.</summary>
    public ulong localKeyframeID;

    public virtual void OnObtain()
    {
    }

    public virtual void OnRelease() => localKeyframeID = 0;

    /// <summary>Runs just before the keyframe goes back to the pool.</summary>
    public virtual void Dispose()
    {
    }

    public abstract void Serialize(NetBuffer buffer);

    public abstract void Deserialize(NetBuffer buffer);

    internal void Recycle()
    {
        Dispose();
        AutoObjectPool.Release(this);
    }
}
