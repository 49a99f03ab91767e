using ZuGameClient;

namespace Thornwick;

/// <summary>Knows the scene's mobs, so that the master can clear them all away.</summary>
public sealed class MobManager : ZuUtility.Singleton<MobManager>
{
    readonly List<Unit> registered = new(16);

    public IReadOnlyList<Unit> mobs => registered;

    public void RegisterMob(Unit mob)
    {
        if (!registered.Contains(mob)) registered.Add(mob);
    }

    public void UnregisterMob(Unit mob) => registered.Remove(mob);

    /// <summary>Each mob leaves the list when its destruction arrives, which in solo play is during the walk.</summary>
    public void DestroyAllMobs()
    {
        for (int i = registered.Count - 1; i >= 0; i--)
        {
            if (registered[i] != null) GameNetworking.NetworkDestroy(registered[i].entity);
        }
    }
}
