using ZuGameClient;
using ZuNet;
using ZuUtility;

namespace Thornwick;

/// <summary>
/// An area in which the master runs a chain of processes that spawn enemies; the others follow by state sync.
/// </summary>
public class CheckPoint : NetworkBehaviour, ISceneInitialization
{
    public CheckPointProcess? startProcess;

    /// <summary>Seconds from the end of the last process to the finish.</summary>
    public float endDelay;

    /// <summary>Where players respawn while this runs.</summary>
    public SpawnPointProvider? spawnPointProvider;

    /// <summary>Shown while this runs: walls, markers.</summary>
    public Entity[] checkPointObjects = [];

    // Filled when content is built.
    public uint checkPointID;
    public CheckPointProcess[] checkPointProcesses = [];
    public bool checkPointProcessesInitialized;

    float endTime;
    bool isDirty;

    public static event Action<CheckPoint>? onStartCheckPoint;

    public static event Action<CheckPoint>? onFinishCheckPoint;

    public CheckPointStatus status { get; private set; }

    public CheckPointProcess? currentProcess { get; private set; }

    public void SetDirty() => isDirty = true;

    /// <summary>The fewest seconds from its start to its finish, through its chain of processes.</summary>
    public float LeastSeconds()
    {
        float least = Math.Max(0, endDelay);
        HashSet<CheckPointProcess> seen = [];
        for (var process = startProcess; process != null && seen.Add(process); process = process.nextProcess)
            least += process.leastSeconds;
        return least;
    }

    public void Setup(uint id)
    {
        checkPointID = id;
        for (uint i = 0; i < checkPointProcesses.Length; i++) checkPointProcesses[i].Setup(this, i);
    }

    public CheckPointProcess? GetCheckPointProcess(uint checkPointProcessID) =>
        checkPointProcessID < checkPointProcesses.Length ? checkPointProcesses[checkPointProcessID] : null;

    /// <summary>With null the checkpoint finishes, after its end delay.</summary>
    public void SetCurrentProcess(CheckPointProcess? process)
    {
        SwitchTo(process);
        if (process != null) return;

        if (endDelay > 0) (status, endTime) = (CheckPointStatus.Finishing, Clock.time + endDelay);
        else FinishCheckPoint();
    }

    public void MasterUpdateCheckPointInternal()
    {
        var done = currentProcess;
        if (done == null || done.MasterUpdateProcessInternal()) return;

        // Ended before its successor is chosen, so that a process that follows itself starts over.
        SwitchTo(null);
        SetCurrentProcess(done.GetNextProcessInternal());
    }

    public void FinishCheckPoint()
    {
        isDirty = true;
        status = CheckPointStatus.Finished;
        OnFinishCheckPoint();
    }

    public virtual void EarlySceneInitialize(Scene scene)
    {
        if (checkPointProcessesInitialized) return;

        checkPointProcessesInitialized = true;
        checkPointProcesses =
            [.. (transform.parent ?? transform).FindAllInChildren<CheckPointProcess>(includeInactive: true)];
    }

    public virtual void SceneInitialize(Scene scene)
    {
    }

    public virtual void LateSceneInitialize(Scene scene)
    {
    }

    public override bool IsNetworkDirty() => isDirty;

    public override void OnNetworkSerialize(NetBuffer buffer)
    {
        isDirty = false;
        buffer.Write((byte)status);
        if (status == CheckPointStatus.Started) buffer.WriteVarUInt32(currentProcess!.checkPointProcessID);
    }

    public override void OnNetworkDeserialize(NetBuffer buffer)
    {
        var before = status;
        status = buffer.ReadEnumByte<CheckPointStatus>();
        if (status == CheckPointStatus.Started && GetCheckPointProcess(buffer.ReadVarUInt32()) is { } process)
            SwitchTo(process);

        if (status == before) return;

        if (status == CheckPointStatus.Finished) OnFinishCheckPoint();
        else if (status == CheckPointStatus.Started) OnStartCheckPoint();
    }

    /// <summary>A checkpoint without a process starts and finishes at once.</summary>
    internal void StartCheckPoint()
    {
        SwitchTo(startProcess);
        isDirty = true;
        status = CheckPointStatus.Started;
        OnStartCheckPoint();
        if (startProcess == null) SetCurrentProcess(null);
    }

    protected override void Created() => ShowObjects(false);

    protected override void Tick()
    {
        if (status == CheckPointStatus.Finishing && Clock.time > endTime) FinishCheckPoint();
    }

    protected virtual void OnStartCheckPoint()
    {
        onStartCheckPoint?.Invoke(this);
        ShowObjects(true);
    }

    protected virtual void OnFinishCheckPoint()
    {
        onFinishCheckPoint?.Invoke(this);
        ShowObjects(false);
    }

    void SwitchTo(CheckPointProcess? process)
    {
        if (process == currentProcess) return;

        currentProcess?.EndProcessInternal();
        currentProcess = process;
        process?.StartProcessInternal();
    }

    void ShowObjects(bool areShown)
    {
        foreach (var each in checkPointObjects) each.OrNull()?.isActive = areShown;
    }
}
