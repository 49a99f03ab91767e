/*
 * Keeps a tally of walked-into triggers that changes only through network events from the master.
 * StartCounting raises the one that zeroes it and arms the triggers; IncreaseCount raises the one
 * that names a counted trigger. Both handlers are registered in Created, and countingTriggers must
 * be filled by the early scene pass for the triggers to hear of a start.
 */
using ZuGameClient;
using ZuGameUtility;
using ZuNet;

namespace Thornwick;

/// <summary>Fulfilled once enough of its triggers have been walked into. Its entity needs a network object.</summary>
public class CounterCondition : Condition, ISceneInitialization
{
    const uint StartEvent = 0, CountEvent = 1;

    public uint targetCount = 1;

    /// <summary>Filled when content is built.</summary>
    public CountingTriggerBase[] countingTriggers = [];

    readonly HashSet<CountingTriggerBase> countedTrigger = [];
    NetworkObject networkObject = null!;

    public uint currentCount { get; private set; }

    /// <summary>
    /// At least, not exactly, because one trigger may add more than 1: with a target of 3 and two
    /// triggers of 2, the tally goes 0, 2, 4.
    /// </summary>
    public override bool IsFullfilled() => IsReady() && currentCount >= targetCount;

    public bool IsCounted(CountingTriggerBase countingTrigger) => countedTrigger.Contains(countingTrigger);

    /// <summary>Starts from 0 on every peer, with all triggers armed again.</summary>
    public void StartCounting() => networkObject.RaiseEvent(StartEvent, EventTarget.AllCached).Send();

    public void IncreaseCount(CountingTriggerBase countingTrigger)
    {
        if (!GameNetworking.IsMasterPlayer(0) || IsCounted(countingTrigger)) return;

        var raised = networkObject.RaiseEvent(CountEvent, EventTarget.AccumulatedAllCached);
        raised.netBuffer.Write(countingTrigger.networkObject.netID);
        raised.Send();
    }

    public virtual void EarlySceneInitialize(Scene scene) =>
        countingTriggers = [.. scene.FindAll<CountingTriggerBase>().Where(trigger => trigger.counterCondition == this)];

    public virtual void SceneInitialize(Scene scene)
    {
    }

    public virtual void LateSceneInitialize(Scene scene)
    {
    }

    protected virtual void OnStartCounting()
    {
    }

    protected virtual void OnCount(CountingTriggerBase countingTrigger)
    {
    }

    protected override void Created()
    {
        networkObject = Get<NetworkObject>();
        networkObject.RegisterEventHandler(StartEvent, Senders.FromMaster(HandleStart));
        networkObject.RegisterEventHandler(CountEvent, Senders.FromMaster(HandleCount));
    }

    void HandleStart(uint eventCode, uint senderID, NetBuffer data)
    {
        currentCount = 0;
        // Must come before the triggers are told, since CountingTrigger reads isCounted while
        // arming to decide whether to show its countedObject.
        countedTrigger.Clear();
        OnStartCounting();
        foreach (var trigger in countingTriggers) trigger.OnStartCounting();
    }

    void HandleCount(uint eventCode, uint senderID, NetBuffer data)
    {
        var trigger = NetworkObject.Find(data.ReadNetworkInstanceID())?.Find<CountingTriggerBase>();
        // Add is false for a trigger already in the set, so a repeated event adds nothing. The
        // trigger is listed before OnCounted runs, which lets it see itself as counted.
        if (trigger == null || !countedTrigger.Add(trigger)) return;

        currentCount += trigger.count;
        OnCount(trigger);
        trigger.OnCounted();
    }
}
