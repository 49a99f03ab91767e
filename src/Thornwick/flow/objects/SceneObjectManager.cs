using ZuGameClient;
using ZuNet;

namespace Thornwick;

/// <summary>
/// Switches scene objects on every peer, and remembers for those that are created later. Only the master may ask.
/// </summary>
public sealed class SceneObjectManager : ZuUtility.Singleton<SceneObjectManager>
{
    /// <summary>Whether each identifier is on; one that is missing keeps its authored state.</summary>
    readonly Dictionary<uint, bool> switched = [];
    readonly Dictionary<uint, SceneObject> sceneObjectDictionary = new(16);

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

    static void Announce(uint eventCode, string identifier)
    {
        var raised = GameNetworking.RaiseEvent(eventCode, EventTarget.AccumulatedAllCached, 0);
        raised.netBuffer.WriteVarUInt32(GetHashCode(identifier));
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
