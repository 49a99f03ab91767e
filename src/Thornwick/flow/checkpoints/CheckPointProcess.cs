using ZuGameClient;
using ZuGameUtility;
using ZuNet;

namespace Thornwick;

/// <summary>One step of a checkpoint. The master spawns its units; every peer knows which of them live.</summary>
public abstract class CheckPointProcess : NetworkBehaviour
{
    /// <summary>
    /// Seconds in which a unit that the master asked for must appear. The room's word of its creation may come garbled
    /// and be dropped, and a unit that never appears could never be beaten.
    /// </summary>
    const float PendingSpawnPatience = 20;

    /// <summary>Seconds from the start to the first master update.</summary>
    public float startDelay;
    public CheckPointProcess? nextProcess;

    /// <summary>
    /// The fewest seconds from this process's start to its end, however quickly its units fall: what every party
    /// sits through.
    /// </summary>
    public virtual float leastSeconds => Math.Max(0, startDelay);

    // Filled when content is built.
    public CheckPoint? checkPoint;
    public uint checkPointProcessID;

    readonly List<UnitSpawn> pendingUnitSpawns = new(8);

    /// <summary>The game time by which each pending spawn is due, in the same order.</summary>
    readonly List<float> pendingDeadlines = new(8);

    /// <summary>An entry is null while this peer does not have the unit yet.</summary>
    readonly List<SpawnedUnit?> spawnedUnits = new(8);
    float startTime;
    bool isDirty;

    /// <summary>Every spawn whose unit has appeared.</summary>
    public List<UnitSpawn> unitSpawnRecords { get; } = new(8);

    /// <summary>Spawns made since the process started.</summary>
    public uint spawnedCount { get; private set; }

    /// <summary>Units that live or are on their way.</summary>
    public int existingCount => pendingUnitSpawns.Count + spawnedUnits.Count;

    protected virtual uint spawnIdOffset => 0;

    public void Setup(CheckPoint owner, uint id) => (checkPoint, checkPointProcessID) = (owner, id);

    public void SetDirty() => isDirty = true;

    public bool SpawnUnit(
        uint uniqueSpawnID, UnitSpawner unitSpawner, Vector3 position, Quaternion rotation, Vector3? destination,
        string? animation) =>
        Spawn(uniqueSpawnID, unitSpawner.assetID, () => unitSpawner.Spawn(
            checkPoint!.checkPointID, checkPointProcessID, uniqueSpawnID, position, rotation, destination, animation,
            null));

    public bool SpawnUnit(
        uint uniqueSpawnID, UnitSpawnDef definition, Vector3 position, Quaternion rotation, Vector3? destination,
        string? animation) =>
        Spawn(uniqueSpawnID, definition.assetID, () => definition.SpawnInternal(
            checkPoint!.checkPointID, checkPointProcessID, uniqueSpawnID, position, rotation, destination, animation,
            null));

    public bool SpawnUnit(
        UnitSpawner unitSpawner, Vector3 position, Quaternion rotation, Vector3? destination, string? animation) =>
        SpawnUnit(NewSpawnID(), unitSpawner, position, rotation, destination, animation);

    public bool SpawnUnit(
        UnitSpawnDef definition, Vector3 position, Quaternion rotation, Vector3? destination, string? animation) =>
        SpawnUnit(NewSpawnID(), definition, position, rotation, destination, animation);

    /// <summary>Every spawned unit calls this, but only the master has a pending spawn to match it.</summary>
    public void RegisterSpawnedUnit(uint spawnID, SpawnedUnit spawnedUnit)
    {
        int index = IndexOfPending(spawnID);
        if (index < 0) return;

        unitSpawnRecords.Add(pendingUnitSpawns[index]);
        RemovePending(index);
        spawnedUnits.Add(spawnedUnit);
        OnRegisterSpawnedUnit(spawnID, spawnedUnit);
        if (GameNetworking.IsMasterPlayer(0)) isDirty = true;
    }

    public bool IsUnitExisting(uint uniqueSpawnID, bool includePending)
    {
        foreach (var unit in spawnedUnits)
        {
            if (unit != null && unit.spawnID == uniqueSpawnID) return true;
        }

        return includePending && IndexOfPending(uniqueSpawnID) >= 0;
    }

    /// <summary>Pending spawns are not counted.</summary>
    public int GetCoexistingCount(string assetID) =>
        spawnedUnits.Count(unit => unit != null && unit.networkObject.registeredAssetID == assetID);

    public void StartProcessInternal()
    {
        spawnedCount = 0;
        startTime = Clock.time + startDelay;
        OnStartProcess();
        if (GameNetworking.IsMasterPlayer(0)) OnMasterStartProcess();
    }

    public void EndProcessInternal()
    {
        OnEndProcess();
        if (GameNetworking.IsMasterPlayer(0)) OnMasterEndProcess();
    }

    /// <summary>True while the process is still running. It holds where it is once the stage is over.</summary>
    public bool MasterUpdateProcessInternal()
    {
        if (GameManager.isStageOver) return true;

        CleanUpDestroyedUnit();
        GiveUpOverdueSpawns();
        return Clock.time < startTime || OnMasterUpdateProcess();
    }

    public CheckPointProcess? GetNextProcessInternal() => GetNextProcess();

    public override bool IsNetworkDirty() => isDirty;

    public override void OnNetworkSerialize(NetBuffer buffer)
    {
        CleanUpDestroyedUnit();
        isDirty = false;
        buffer.WriteCount(spawnedUnits.Count);
        foreach (var unit in spawnedUnits) buffer.Write(unit!.networkObject.netID);
        buffer.WriteVarUInt32(spawnedCount);
        OnSerialize(buffer);
    }

    public override void OnNetworkDeserialize(NetBuffer buffer)
    {
        spawnedUnits.Clear();
        foreach (var id in buffer.ReadNetworkInstanceIDs())
            spawnedUnits.Add(NetworkObject.Find(id)?.Find<SpawnedUnit>());
        spawnedCount = buffer.ReadVarUInt32();
        OnDeserialize(buffer);
    }

    protected virtual CheckPointProcess? GetNextProcess() => nextProcess;

    /// <summary>True while the process is still running.</summary>
    protected virtual bool OnMasterUpdateProcess() => false;

    protected virtual void OnRegisterCustomSpawnedUnit(SpawnedUnit spawnedUnit) { }

    protected virtual void OnRegisterSpawnedUnit(uint spawnID, SpawnedUnit spawnedUnit) { }

    protected virtual void OnSerialize(NetBuffer netBuffer) { }

    protected virtual void OnDeserialize(NetBuffer netBuffer) { }

    protected virtual void OnStartProcess() { }

    protected virtual void OnEndProcess() { }

    protected virtual void OnMasterStartProcess() { }

    protected virtual void OnMasterEndProcess() { }

    uint NewSpawnID() => unchecked((uint)Guid.NewGuid().ToString().StringHashCode() + spawnIdOffset);

    int IndexOfPending(uint spawnID)
    {
        int index = 0;
        while (index < pendingUnitSpawns.Count && pendingUnitSpawns[index].spawnID != spawnID) index++;
        return index < pendingUnitSpawns.Count ? index : -1;
    }

    // Listed first, since in solo play the unit can appear inside the call. A stage that is over sends nobody more.
    bool Spawn(uint spawnID, string assetID, Func<bool> request)
    {
        if (GameManager.isStageOver) return false;

        pendingUnitSpawns.Add(new UnitSpawn { spawnID = spawnID, assetID = assetID });
        pendingDeadlines.Add(Clock.time + PendingSpawnPatience);
        if (!request())
        {
            RemovePending(IndexOfPending(spawnID));
            return false;
        }

        spawnedCount++;
        return isDirty = true;
    }

    void RemovePending(int index)
    {
        pendingUnitSpawns.RemoveAt(index);
        pendingDeadlines.RemoveAt(index);
    }

    void GiveUpOverdueSpawns()
    {
        for (int index = pendingUnitSpawns.Count - 1; index >= 0; index--)
        {
            if (Clock.time <= pendingDeadlines[index]) continue;

            Log.Warning($"{pendingUnitSpawns[index].assetID} did not appear within {PendingSpawnPatience} s; "
                + $"{entity.name} goes on without it");
            RemovePending(index);
            isDirty = true;
        }
    }

    void CleanUpDestroyedUnit() =>
        isDirty |= spawnedUnits.RemoveAll(static unit => unit == null || unit.Find<Unit>()?.IsDead() == true) > 0;
}
