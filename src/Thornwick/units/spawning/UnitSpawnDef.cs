using ItemSystem;
using ZuGameClient;
using ZuNet;

namespace Thornwick;

/// <summary>A unit that an ability can summon or a checkpoint can send in.</summary>
[ItemCategory("Unit Spawn Definition", 0, typeof(AbilityDatabase))]
public class UnitSpawnDef : Item
{
    public string assetID = "";

    /// <summary>The full path of the animator state that the unit starts in; may be empty.</summary>
    public string spawnAnimation = "";

    public bool spawnOnlyInCheckPoint;

    /// <summary>
    /// While a checkpoint runs, the master hands the spawn to it, and the caller's extra data is dropped.
    /// </summary>
    public bool Spawn(
        Vector3 position, Quaternion rotation, Vector3? destination, string? spawnAnimatonOverride,
        Action<NetBuffer>? onSerializeNetBuffer)
    {
        if (!SpawnRecord.CheckAsset(assetID)) return false;

        if (GameNetworking.IsMasterPlayer(0) && CheckPointManager.runningProcess is { } process)
            return process.SpawnUnit(this, position, rotation, destination, spawnAnimatonOverride);

        return !spawnOnlyInCheckPoint
            && new SpawnRecord(null, destination, SpawnRecord.Choose(spawnAnimatonOverride, spawnAnimation))
                .Spawn(assetID, position, rotation, OnSerializeInstantiationData + onSerializeNetBuffer);
    }

    /// <summary>For checkpoint processes, which have already recorded the spawn as pending.</summary>
    public bool SpawnInternal(
        uint checkPointID, uint checkPointProcessID, uint spawnID, Vector3 position, Quaternion rotation,
        Vector3? destination, string? spawnAnimatonOverride, Action<NetBuffer>? onSerializeNetBuffer)
    {
        var record = new SpawnRecord(
            new(checkPointID, checkPointProcessID, spawnID), destination,
            SpawnRecord.Choose(spawnAnimatonOverride, spawnAnimation));
        return record.Spawn(assetID, position, rotation, OnSerializeInstantiationData + onSerializeNetBuffer);
    }

    /// <summary>Lets a subclass add to the spawn record.</summary>
    protected virtual void OnSerializeInstantiationData(NetBuffer buffer)
    {
    }
}
