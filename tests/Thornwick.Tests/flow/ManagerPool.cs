using ZuGameClient;

namespace Thornwick.Tests;

/// <summary>Spawns the network objects that a room's flow needs in these tests: its manager, and a bare hero.</summary>
public sealed class ManagerPool : INetworkAssetPool
{
    public const string ManagerID = "Game Manager", HeroID = "Hero";

    public Entity? GetTemplate(string assetID) => assetID is ManagerID or HeroID ? Entity.Dormant(assetID) : null;

    public Entity Spawn(string assetID)
    {
        var entity = new Entity(assetID) { isActive = false };
        var identity = entity.Add<NetworkObject>();
        if (assetID == HeroID) entity.Add<Player>();
        else entity.Add<GameManager>();
        identity.BeforeSave();
        entity.isActive = true;
        return entity;
    }

    public void Despawn(Entity? spawned) => spawned?.Destroy();
}
