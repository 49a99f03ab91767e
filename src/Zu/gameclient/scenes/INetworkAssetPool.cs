namespace ZuGameClient;

/// <summary>Makes and removes dynamic network objects. An asset id may come from any peer.</summary>
public interface INetworkAssetPool
{
    Entity? GetTemplate(string assetID);

    /// <summary>Null for an unknown id.</summary>
    Entity? Spawn(string assetID);

    void Despawn(Entity? spawned);
}
