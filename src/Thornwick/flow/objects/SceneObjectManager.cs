using ZuGameClient;
using ZuNet;

namespace Thornwick;

/// <summary>
/// Switches scene objects on every peer, and remembers for those that are created later. Only the master may ask, and
/// it tells the room again now and then, since a switch that reached a peer garbled is lost to it for good: a marker
/// that was never taken away, or a gate that stayed shut, strands that peer, and it may become the master later.
/// </summary>
public sealed class SceneObjectManager : ZuUtility.Singleton<SceneObjectManager>
{
    /// <summary>Seconds between the master's reminders of every switch it knows of.</summary>
    public const float RepeatInterval = 5;

    float nextRepeatTime = RepeatInterval;

    /// <summary>Whether each identifier is on; one that is missing keeps its authored state.</summary>
    readonly Dictionary<uint, bool> switched = [];
    readonly Dictionary<uint, SceneObject> sceneObjectDictionary = new(16);

    /// <summary>The switches being repeated; a peer's own copy comes back while they are sent.</summary>
    readonly List<KeyValuePair<uint, bool>> repeating = new(16);

    public static uint GetHashCode(string identifier) => (uint)identifier.StringHashCode();

    public bool IsActivated(string identifier) => switched.GetValueOrDefault(GetHashCode(identifier), false);

    public bool IsDeactivated(string identifier) => !switched.GetValueOrDefault(GetHashCode(identifier), true);

    public void ActivateSceneObject(string identifier)
    {
        if (!IsActivated(identifier)) Announce(GlobalEventCode.ActivateSceneObject, identifier);
    }

    public void DeactivateSceneObject(string identifier)
    {
        if (!IsDeactivated(identifier)) Announce(GlobalEventCode.DeactivateSceneObject, identifier);
    }

    /// <summary>The first object of an identifier keeps it.</summary>
    public void RegisterSceneObject(SceneObject sceneObject) =>
        sceneObjectDictionary.TryAdd(GetHashCode(sceneObject.identifier), sceneObject);

    public void UnregisterSceneObject(SceneObject sceneObject)
    {
        uint hash = GetHashCode(sceneObject.identifier);
        if (sceneObjectDictionary.GetValueOrDefault(hash) == sceneObject) sceneObjectDictionary.Remove(hash);
    }

    protected override void Created()
    {
        base.Created();
        if (instance != this) return;

        GameNetworking.RegisterEventHandler(GlobalEventCode.ActivateSceneObject, HandleSwitch);
        GameNetworking.RegisterEventHandler(GlobalEventCode.DeactivateSceneObject, HandleSwitch);
    }

    protected override void Tick()
    {
        if (Clock.time < nextRepeatTime) return;

        nextRepeatTime = Clock.time + RepeatInterval;
        if (!GameNetworking.IsMasterPlayer(0)) return;

        // Not cached: the room's cache already holds each switch once for those who join later.
        repeating.Clear();
        repeating.AddRange(switched);
        foreach (var (hash, isOn) in repeating)
            Send(isOn ? GlobalEventCode.ActivateSceneObject : GlobalEventCode.DeactivateSceneObject, hash,
                EventTarget.All);
    }

    void Announce(uint eventCode, string identifier)
    {
        // The master's own copy may come back garbled as well; what it decided is what it reminds the room of.
        uint hash = GetHashCode(identifier);
        switched[hash] = eventCode == GlobalEventCode.ActivateSceneObject;
        Send(eventCode, hash, EventTarget.AccumulatedAllCached);
    }

    static void Send(uint eventCode, uint hash, EventTarget target)
    {
        var raised = GameNetworking.RaiseEvent(eventCode, target, 0);
        raised.netBuffer.WriteVarUInt32(hash);
        raised.Send();
    }

    void HandleSwitch(uint eventCode, uint senderID, NetBuffer data)
    {
        if (!Senders.IsMasterOrGone(senderID)) return;

        uint hash = data.ReadVarUInt32();
        bool isOn = switched[hash] = eventCode == GlobalEventCode.ActivateSceneObject;
        if (isOn) sceneObjectDictionary.GetValueOrDefault(hash)?.Activate();
        else sceneObjectDictionary.GetValueOrDefault(hash)?.Deactivate();
    }
}
