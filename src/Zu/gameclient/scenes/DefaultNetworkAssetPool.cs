namespace ZuGameClient;

/// <summary>
/// Serves while no scene has installed a pool. An id is only ever a key in the index of built-in resources.
/// </summary>
public sealed class DefaultNetworkAssetPool : INetworkAssetPool
{
    public Entity? GetTemplate(string assetID) => BuiltIn.Load<Entity>(assetID);

    public Entity? Spawn(string assetID) => GetTemplate(assetID) is { } template ? Template.Spawn(template) : null;

    public void Despawn(Entity? spawned) => spawned.OrNull()?.Destroy();
}
