using ZuEngine.Audio;
using ZuGameClient;
using ZuNet;

namespace Thornwick;

/// <summary>Lists a stage's checkpoints, at most 128, and runs the current one on the master.</summary>
public sealed class CheckPointManager : NetworkBehaviour, ISceneInitialization
{
    const sbyte None = -1;

    /// <summary>Filled when content is built; a checkpoint's id is its index.</summary>
    public CheckPoint[] checkPoints = [];

    bool isDirty;
    int? lastEnemyCount;

    public static CheckPointManager? instance { get; private set; }

    /// <summary>-1 for none, which is also what an index outside the list becomes.</summary>
    public sbyte currentCheckPointIndex
    {
        get;
        set
        {
            sbyte index = value >= 0 && value < checkPoints.Length ? value : None;
            isDirty |= index != field;
            field = index;
        }
    } = None;

    /// <summary>It stays current after it has finished, until another starts.</summary>
    public CheckPoint? currentCheckPoint => GetCheckPoint((uint)currentCheckPointIndex);

    /// <summary>What the scene's current checkpoint is doing, if there is one.</summary>
    public static CheckPointProcess? runningProcess => instance.OrNull()?.currentCheckPoint?.currentProcess;

    public sbyte GetCheckPointIndex(CheckPoint checkPoint) => (sbyte)Array.IndexOf(checkPoints, checkPoint);

    public CheckPoint? GetCheckPoint(uint checkPointID) =>
        checkPointID < checkPoints.Length ? checkPoints[checkPointID] : null;

    public void StartCheckPoint(CheckPoint checkPoint)
    {
        if (!GameNetworking.IsMasterPlayer(0) || GetCheckPointIndex(checkPoint) < 0) return;

        currentCheckPoint?.FinishCheckPoint();
        currentCheckPointIndex = GetCheckPointIndex(checkPoint);
        checkPoint.StartCheckPoint();
    }

    public void LateSceneInitialize(Scene scene)
    {
        checkPoints = [.. scene.FindAll<CheckPoint>(includeInactive: true)];
        for (uint id = 0; id < checkPoints.Length; id++) checkPoints[id].Setup(id);
    }

    public override bool IsNetworkDirty() => isDirty;

    public override void OnNetworkSerialize(NetBuffer buffer)
    {
        isDirty = false;
        buffer.Write(currentCheckPointIndex);
    }

    /// <summary>What the master sent is this peer's index, and nothing for it to send on.</summary>
    public override void OnNetworkDeserialize(NetBuffer buffer)
    {
        bool wasDirty = isDirty;
        currentCheckPointIndex = buffer.ReadSByte();
        isDirty = wasDirty;
    }

    protected override void Created() => instance = this;

    protected override void Tick()
    {
        var current = currentCheckPoint;
        if (current is { status: not CheckPointStatus.Finished } && GameNetworking.IsMasterPlayer(0))
            current.MasterUpdateCheckPointInternal();
        ReportEnemyCount(current?.currentProcess?.existingCount ?? 0);
    }

    protected override void Destroyed()
    {
        if (instance != this) return;

        instance = null;
        ReportEnemyCount(0);
    }

    void ReportEnemyCount(int count)
    {
        if (count != lastEnemyCount) SoundEvents.SetGlobalParameter("EnemyCount", count);
        lastEnemyCount = count;
    }
}
