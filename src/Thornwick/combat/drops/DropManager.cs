using ZuGameClient;
using ZuUtility;

namespace Thornwick;

/// <summary>Creates drops, and knows those that lie about so that the stage can clear them.</summary>
public sealed class DropManager : Singleton<DropManager>
{
    public string dropObjectAssetID = "D";

    readonly List<DropObject> dropObjects = new(8);

    /// <summary>The drop is nobody's, so it outlives this peer and whoever is master runs it.</summary>
    public void CreateDrop(Drop? drop, Vector3 position, uint dropperTeamID)
    {
        if (drop == null) return;

        // An array of its own for each drop: the solo room keeps the one it is handed as the object's data.
        GameNetworking.NetworkInstantiatePersistent(
            dropObjectAssetID, position, Quaternion.Identity, [drop.id, dropperTeamID], requestOwnership: false, 0);
    }

    public void RegisterDropObject(DropObject dropObject)
    {
        if (!dropObjects.Contains(dropObject)) dropObjects.Add(dropObject);
    }

    public void UnregisterDropObject(DropObject dropObject) => dropObjects.Remove(dropObject);

    public void DestroyAllDropObjects()
    {
        for (int i = dropObjects.Count - 1; i >= 0; i--) dropObjects[i].networkObject.NetworkDestroy();
    }
}
