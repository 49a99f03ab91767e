using ZuGameClient;

namespace Thornwick.Tests;

/// <summary>Spawns the one network object that a room's flow needs in these tests: its game manager.</summary>
public sealed class ManagerPool : INetworkAssetPool
{
    public const string ManagerID = "Game Manager";

    public Entity? GetTemplate(string assetID) => assetID == ManagerID ? Entity.Dormant(assetID) : null;

    public Entity Spawn(string assetID)
    {
        var entity = new Entity(assetID) { isActive = false };
        var identity = entity.Add<NetworkObject>();
        entity.Add<GameManager>();
        identity.BeforeSave();
        entity.isActive = true;
        return entity;
    }

    public void Despawn(Entity? spawned) => spawned?.Destroy();
}
