using ItemSystem;
using ZuGameClient;

namespace Thornwick;

/// <summary>A network object that can be summoned. It belongs to the peer that summons it.</summary>
[ItemCategory("Object Spawn Definition", 0, typeof(AbilityDatabase))]
public class ObjectSpawnDef : Item
{
    public string assetID = "";

    public virtual bool Spawn(Vector3 position, Quaternion rotation)
    {
        if (!PayloadAssets.IsNetworkAsset(assetID)) return false;

        GameNetworking.NetworkInstantiatePersistent(assetID, position, rotation, requestOwnership: true, 0);
        return true;
    }
}
