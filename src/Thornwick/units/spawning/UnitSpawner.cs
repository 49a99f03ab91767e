using ZuNet;

namespace Thornwick;

/// <summary>Names, in a stage scene, a unit that checkpoint processes send in.</summary>
public class UnitSpawner : Behaviour
{
    public string assetID = "";

    /// <summary>The full path of the animator state that the unit starts in; may be empty.</summary>
    public string spawnAnimation = "";

    public bool Spawn(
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
