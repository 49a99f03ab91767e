/*
 * Turns requests to switch a scene object into room events, and applies them where they arrive.
 * ActivateSceneObject and DeactivateSceneObject only send; the two sets and the objects change in
 * the handlers alone. Each set holds hashes of identifiers, whether or not an object is registered
 * for them, and SceneObject asks for them on its first tick.
 */
using ZuGameClient;
using ZuNet;

namespace Thornwick;

/// <summary>
/// Switches scene objects on every peer, and remembers for those that are created later. Its callers check that the
/// master asks; the room keeps every switch for those who join later.
/// </summary>
public sealed class SceneObjectManager : ZuUtility.Singleton<SceneObjectManager>
{
    // An identifier in neither set keeps its authored state.
    readonly HashSet<uint> activatedSceneObjects = [];
    /// <summary>
    /// The handlers add a hash to one set and remove it from the other, so it is never in both.
    /// </summary>
    readonly HashSet<uint> deactivatedSceneObjects = [];
    readonly Dictionary<uint, SceneObject> sceneObjectDictionary = new(16);

    /// <summary>
    /// Identifiers are stored and sent only in this form, so two with the same hash count as one.
    /// </summary>
    public static uint GetHashCode(string identifier) => (uint)identifier.StringHashCode();

    public bool IsActivated(string identifier) => activatedSceneObjects.Contains(GetHashCode(identifier));

    public bool IsDeactivated(string identifier) => deactivatedSceneObjects.Contains(GetHashCode(identifier));

    public void ActivateSceneObject(string identifier)
    {
        uint hash = GetHashCode(identifier);
        // Spares the room a repeated event. Until the first event has been handled here a second
        // call still sends, which does no more than set the same state again.
        if (activatedSceneObjects.Contains(hash) && !deactivatedSceneObjects.Contains(hash)) return;

        Send(GlobalEventCode.ActivateSceneObject, hash);
    }

    public void DeactivateSceneObject(string identifier)
    {
        uint hash = GetHashCode(identifier);
        // An identifier in neither set passes this test, so an object that was authored active can
        // be switched off.
        if (!activatedSceneObjects.Contains(hash) && deactivatedSceneObjects.Contains(hash)) return;

        Send(GlobalEventCode.DeactivateSceneObject, hash);
    }

    /// <summary>The first object of an identifier keeps it.</summary>
    public void RegisterSceneObject(SceneObject sceneObject) =>
        sceneObjectDictionary.TryAdd(GetHashCode(sceneObject.identifier), sceneObject);

    public void UnregisterSceneObject(SceneObject sceneObject)
    {
        uint hash = GetHashCode(sceneObject.identifier);
        // A second object with the same identifier was never stored, so its end must not remove
        // the first. The identifier must not change while the object is registered, or its entry
        // is not found here.
        if (sceneObjectDictionary.GetValueOrDefault(hash) == sceneObject) sceneObjectDictionary.Remove(hash);
    }

    protected override void Created()
    {
        base.Created();
        // Only the singleton's instance takes the events; a surplus copy registers no handlers.
        if (instance != this) return;

        GameNetworking.RegisterEventHandler(GlobalEventCode.ActivateSceneObject, HandleActivateSceneObject);
        GameNetworking.RegisterEventHandler(GlobalEventCode.DeactivateSceneObject, HandleDeactivateSceneObject);
    }

    static void Send(uint eventCode, uint hash)
    {
        var raised = GameNetworking.RaiseEvent(eventCode, EventTarget.AccumulatedAllCached, 0);
        // The hash is the whole payload, and both handlers read it back in the same encoding.
        raised.netBuffer.WriteVarUInt32(hash);
        raised.Send();
    }

    void HandleActivateSceneObject(uint eventCode, uint senderID, NetBuffer data)
    {
        // Checked before anything is read, so a refused event leaves the sets and objects
        // untouched.
        if (!Senders.IsMasterOrGone(senderID)) return;

        uint hash = data.ReadVarUInt32();
        // Remembered even when no object is registered for the hash, so that one created later can
        // catch up.
        activatedSceneObjects.Add(hash);
        deactivatedSceneObjects.Remove(hash);
        sceneObjectDictionary.GetValueOrDefault(hash).OrNull()?.Activate();
    }

    void HandleDeactivateSceneObject(uint eventCode, uint senderID, NetBuffer data)
    {
        if (!Senders.IsMasterOrGone(senderID)) return;

        uint hash = data.ReadVarUInt32();
        activatedSceneObjects.Remove(hash);
        // Kept as a set of its own because absence from the activated set alone could also mean
        // that no switch was ever made.
        deactivatedSceneObjects.Add(hash);
        sceneObjectDictionary.GetValueOrDefault(hash).OrNull()?.Deactivate();
    }
}
