using ZuGameClient;

namespace Thornwick;

/// <summary>Knows the scene's mobs, so that the master can clear them all away.</summary>
public sealed class MobManager : ZuUtility.Singleton<MobManager>
{
    List<Unit> mobs = [];

    protected override void Created()
    {
        base.Created();
        mobs = new(16);
    }

    public void RegisterMob(Unit mob)
    {
        if (!mobs.Contains(mob)) mobs.Add(mob);
    }

    public void UnregisterMob(Unit mob) => mobs.Remove(mob);

    /// <summary>Each mob leaves the list when its destruction arrives, which in solo play is during the walk.</summary>
    public void DestroyAllMobs()
    {
        for (int i = mobs.Count - 1; i >= 0; i--) GameNetworking.NetworkDestroy(mobs[i].entity);
    }
}
