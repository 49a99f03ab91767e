/*
 * Loads the segments of a stage and switches between them. FirstTick starts one Load routine per
 * setting, and isBusy makes them take turns. The master's SetCurrentSceneSegment raises an event
 * whose handler stores the target; LateTick compares the target with the active segment and starts
 * SwitchTo when no other work is running. SwitchTo halts physics and network traffic, exchanges
 * objects and channel, and resumes both.
 */
using AssetBundles;
using ZuGameClient;
using ZuNet;

namespace Thornwick;

/// <summary>Loads all segments of a stage at its start, and shows the one that the master names.</summary>
public sealed partial class SceneSegmentManager : ZuUtility.Singleton<SceneSegmentManager>
{
    public float screenFadingDuration = 1;

    /// <summary>The seconds over which a segment's objects are switched on.</summary>
    public float deseiredSceneSegmentActivateTime;

    /// <summary>The stage starts in the first.</summary>
    public SceneSegmentSetting[] sceneSegments = [];

    /// <summary>Warmed up once at the start, so that no segment's first frame stalls on its shaders.</summary>
    public ShaderWarmUp[] shaderVariantCollections = [];

    readonly List<SceneSegmentHandle> sceneSegmentHandles = [];
    /// <summary>
    /// Filled together with the list by Load. The path is the key, so a path can be held only once.
    /// </summary>
    readonly Dictionary<string, SceneSegmentHandle> sceneSegmentHandleDict = [];
    SceneSegmentHandle? activeSceneSegmentHandle;
    string targetSceneSegment = "";
    /// <summary>
    /// The first is true while SwitchTo runs; the second is held by one Load routine at a time.
    /// </summary>
    bool isSwitching, isBusy;

    public event Action<ISceneSegmentHandle>? onStartToActivateSceneSegment;

    public event Action<ISceneSegmentHandle>? onCompleteToActivateSceneSegment;

    public string GetTargetSceneSegment() => targetSceneSegment;

    public string GetCurrentSceneSegment() => activeSceneSegmentHandle?.path ?? "";

    public SceneSegmentSetting? GetCurrentSceneSegmentSetting() => activeSceneSegmentHandle?.setting;

    public ISceneSegmentHandle? GetCurrentSceneSegmentHandle() => activeSceneSegmentHandle;

    /// <summary>
    /// An empty list counts as complete, so a stage without segments does not keep IsWorking true.
    /// </summary>
    public bool IsLoadingComplete() => sceneSegmentHandles.TrueForAll(static handle => handle.isLoaded);

    public float GetLoadingProgress()
    {
        float sum = 0;
        foreach (var handle in sceneSegmentHandles) sum += handle.loadingProgress;
        // The plain mean: two segments at 1 and 0.5 give 0.75. The lower bound of 1 avoids a
        // division by zero, and no segments give 0.
        return sum / Math.Max(1, sceneSegmentHandles.Count);
    }

    /// <summary>
    /// Must be true while no segment is active. Otherwise IsWorking would stay true at the start,
    /// and LateTick could not begin the first switch.
    /// </summary>
    public bool IsCurrentSceneSegmentActivationComplete() => activeSceneSegmentHandle?.isSceneActivated ?? true;

    public bool IsActivatingSceneSegment() => isSwitching;

    /// <summary>
    /// At the start the current path is empty and the target is the first segment, so the first
    /// switch is pending without any event.
    /// </summary>
    public bool IsSceneSegmentSwitchPended() =>
        targetSceneSegment != "" && targetSceneSegment != GetCurrentSceneSegment();

    public bool IsWorking() => !IsLoadingComplete() || !IsCurrentSceneSegmentActivationComplete() || isSwitching;

    /// <summary>On the master, sends every peer to that segment; the room keeps it for those who join later.</summary>
    public void SetCurrentSceneSegment(string scenePath)
    {
        if (!GameNetworking.isConnected || !GameNetworking.IsMasterPlayer(0)) return;

        var raised = GameNetworking.RaiseEvent(GlobalEventCode.SetTargetSceneSegment, EventTarget.AllCached, 0);
        raised.netBuffer.Write(scenePath);
        raised.Send();
    }

    public void ActivateSceneSegment(string scenePath)
    {
        // A call during a switch, or for a path without a handle, is dropped. A target stored in
        // the meantime is not lost, because LateTick tries again.
        if (isSwitching || HandleOf(scenePath) is not { } handle) return;

        Log.Info($"Activate: {scenePath}");
        isSwitching = true;
        StartRoutine(SwitchTo(handle));
    }

    public void Initialize()
    {
        Log.Info("WarmUpShaderVariants");
        foreach (var collection in shaderVariantCollections) collection.OrNull()?.WarmUp();
        Log.Info("PreloadSceneSegments");
        foreach (var setting in sceneSegments) StartRoutine(Load(new SceneSegmentHandle(setting)));
    }

    protected override void Created()
    {
        base.Created();
        if (instance != this) return;

        // Set in advance so that LateTick shows the first segment by itself, unless an event has
        // named another one by then.
        if (sceneSegments is [var first, ..]) targetSceneSegment = first.scene.scenePath;
        GameNetworking.RegisterEventHandler(GlobalEventCode.SetTargetSceneSegment, HandleSetTarget);
    }

    protected override void FirstTick() => Initialize();

    protected override void LateTick()
    {
        // Waits for the loads and for any running switch. If the target changes several times
        // during a switch, only the last one is followed.
        if (!IsWorking() && IsSceneSegmentSwitchPended()) ActivateSceneSegment(targetSceneSegment);
    }

    protected override void Destroyed()
    {
        // Only the instance that registered the handler removes it; a destroyed duplicate must not
        // cut off the live one.
        if (instance == this) GameNetworking.UnregisterEventHandler(GlobalEventCode.SetTargetSceneSegment);
        base.Destroyed();
        // A switch that is cut short does not reach the lines of SwitchTo that resume physics and
        // network traffic, so both are turned on again here.
        if (!isSwitching) return;

        Physics.isStepping = true;
        ReceivesNetwork(true);
    }

    // No message may reach the objects of a segment that is only half on.
    static void ReceivesNetwork(bool isReceiving) =>
        GameNetworking.receiveIncomingNetworkMessage = GameNetworking.serializeNetworkObjects = isReceiving;

    bool IsListed(string scenePath) => Array.Exists(sceneSegments, setting => setting.scene.scenePath == scenePath);

    SceneSegmentHandle? HandleOf(string scenePath) => sceneSegmentHandleDict.GetValueOrDefault(scenePath);

    void HandleSetTarget(uint eventCode, uint senderID, NetBuffer data)
    {
        if (!Senders.IsMasterOrGone(senderID)) return;

        string path = data.ReadString();
        // An unlisted path must not become the target: it would stay pending without a handle, and
        // LateTick would retry it each frame.
        if (!IsListed(path)) Log.Warning($"Unknown scene segment: {path}");
        else if (path != targetSceneSegment) targetSceneSegment = path;
    }

    IEnumerator Load(SceneSegmentHandle handle)
    {
        bool isListed = HandleOf(handle.path) != null;
        // Refuses a segment that is listed twice and a scene that is already open, before anything
        // is registered.
        if (isListed || handle.scene != null)
        {
            Log.Error($"{(isListed ? "Scene Segment" : "Scene ")}[{handle.path}] is already loaded");
            yield break;
        }

        // Registered before waiting for a turn, so that queued segments already hold
        // IsLoadingComplete at false and no switch starts between two loads.
        sceneSegmentHandles.Add(handle);
        sceneSegmentHandleDict.Add(handle.path, handle);
        while (isBusy) yield return null;

        // Held until the scene is activated, so the next routine neither unloads assets nor loads
        // its scene while this one is under way.
        isBusy = true;
        Log.Info($"LoadSceneSegment{handle.path}");
        yield return ResourcesHelper.UnloadUnusedAssetsAsync();
        handle.StartLoading();
        while (!handle.isLoaded) yield return null;

        handle.ActivateScene();
        yield return handle;
        isBusy = false;
    }

    IEnumerator SwitchTo(SceneSegmentHandle next)
    {
        next.ActivateScene();
        while (!next.isSceneActivated) yield return null;

        var previous = activeSceneSegmentHandle;
        // The first segment has nothing to fade from, so both fading steps are left out for it.
        if (previous != null) ScreenFader.PrepareScreenFading();
        yield return null;

        // Stopped before the old floor goes and resumed once the new one is on; a step in between
        // would move bodies with nothing under them.
        Physics.isStepping = false;
        uint channelID = next.setting.channelID;
        previous?.GetSceneSegment()?.Deactivate();
        // A channel shared by both segments is kept, and channel 0 is not left, since spawning
        // requires players to be in it. Going from channel 3 to 4 leaves 3; going from 0 to 4
        // leaves nothing.
        if (previous?.setting.channelID is { } left && left != channelID && left != 0)
            GameNetworking.LeaveChannel(left);

        // From here on the current segment is the new one, although its objects are still off;
        // isSwitching marks that gap.
        activeSceneSegmentHandle = next;
        // Turns seconds into frames at the capped rate: 0.5 seconds at a cap of 60 gives 30.
        int frameDuration = Maths.CeilingToInt(deseiredSceneSegmentActivateTime * Engine.frameRateCap);
        // Comes before joining the channel, so that its messages are held back until the segment's
        // objects are on.
        ReceivesNetwork(false);
        if (!GameNetworking.IsInChannel(channelID)) GameNetworking.JoinChannel(channelID);
        onStartToActivateSceneSegment?.Invoke(next);
        // Goes on when the segment reports that it is activated. Without a SceneSegment, or with
        // one already on, there is no operation to wait for.
        yield return next.GetSceneSegment()?.Activate(frameDuration);

        Physics.isStepping = true;
        if (previous != null) ScreenFader.StartScreenFading(screenFadingDuration);

        // Our collision tree places colliders at a step; the spawn point is about to be snapped to a floor that has
        // only just been switched on.
        Physics.CatchUp();
        onCompleteToActivateSceneSegment?.Invoke(next);
        // Traffic resumes only after the listeners have handled the new segment.
        ReceivesNetwork(true);
        isSwitching = false;
    }
}
