using ZuGameClient;
using ZuNet;
using ZuUtility;

namespace Thornwick;

/// <summary>Reads a unit's spawn record, reports the unit to its checkpoint, and clears the body away.</summary>
public class SpawnedUnit : NetworkBehaviour
{
    public bool destroyAfterDead = true;
    public float destroyDelay = 4;

    public IUnit unit { get; set; } = null!;

    /// <summary>Whether the creation data was a spawn record.</summary>
    public bool isSpawned { get; set; }

    public bool isSpawnedByCheckPointProcess { get; set; }
    public uint checkPointID { get; set; }
    public uint checkPointProcessID { get; set; }
    public uint spawnID { get; set; }
    public Vector3? destination { get; set; }
    public string spawnAnimation { get; set; } = "";

    /// <summary>Lets another part read what the spawner added to the record.</summary>
    public Action<NetBuffer>? onDeserializeInstantiationData { get; set; }

    float deadTime;

    /// <summary>The creation data was a spawn record that did not read.</summary>
    bool isGarbled;

    public override void OnNetworkInstantiated()
    {
        base.OnNetworkInstantiated();
        isSpawned = isGarbled = false;
        if (networkObject.instantiationData is not [byte[] bytes]) return;

        var buffer = bytes.ReadAsNetBuffer();
        try
        {
            ReadRecord(buffer);
            isSpawned = true;
        }
        catch (InvalidDataException exception)
        {
            // Another peer's bytes: a record that stops short leaves the unit as if it had none.
            Log.Warning($"{entity.name} came with a spawn record that does not read: {exception.Message}");
            isGarbled = true;
        }
        finally
        {
            NetBufferPool.Recycle(buffer);
        }
    }

    protected override void Created() => unit = Get<IUnit>();

    protected override void FirstTick()
    {
        // No checkpoint counts such a unit, or waits for it past its patience, and yet it would stand in the stage for
        // good: the peer that controls it takes it away.
        if (isGarbled && isMine) networkObject.NetworkDestroy();
        else RegisterSpawnedUnit();
    }

    protected override void Tick()
    {
        if (!isMine) return;

        bool isLying = destroyAfterDead && unit.IsDead() && !networkObject.isDestroyRequested;
        deadTime = isLying ? deadTime + Clock.deltaTime : 0;
        if (isLying && deadTime >= destroyDelay) networkObject.NetworkDestroy();
    }

    protected virtual void OnDeserializeInstantiationData(NetBuffer buffer)
    {
    }

    protected virtual void RegisterSpawnedUnit()
    {
        if (!isSpawnedByCheckPointProcess) return;

        CheckPointManager.instance.OrNull()?.GetCheckPoint(checkPointID)?.GetCheckPointProcess(checkPointProcessID)
            ?.RegisterSpawnedUnit(spawnID, this);
    }

    void ReadRecord(NetBuffer buffer)
    {
        var record = SpawnRecord.Read(buffer);
        isSpawnedByCheckPointProcess = record.checkPoint.HasValue;
        if (record.checkPoint is { } ids) (checkPointID, checkPointProcessID, spawnID) = ids;
        (destination, spawnAnimation) = (record.destination, record.spawnAnimation);
        OnDeserializeInstantiationData(buffer);
        onDeserializeInstantiationData?.Invoke(buffer);
    }
}
