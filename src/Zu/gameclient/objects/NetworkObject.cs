using ZuGameUtility;
using ZuNet;

namespace ZuGameClient;

/// <summary>
/// Gives an entity an identity, a channel and an owner in the room, and fans the network's steps out to its behaviours.
/// </summary>
public sealed partial class NetworkObject : Behaviour, IBeforeSave
{
    /// <summary>The static channel of an object that is no part of a scene, or has not been given one yet.</summary>
    public const uint NoStaticChannel = uint.MaxValue;

    public uint m_staticChannelID = NoStaticChannel;
    public uint m_staticObjectID;
    public NetworkSerializationMethod m_networkSerializationMethod;

    /// <summary>Those on this entity and below, in the order in which they write their state.</summary>
    public NetworkBehaviour[] m_networkBehaviours = [];

    readonly Dictionary<uint, NetworkObjectEventHandler> eventHandlers = [];

    public NetworkInstanceID netID { get; private set; } = NetworkInstanceID.Empty;

    public uint channelID { get; private set; }

    /// <summary>Null for a static scene object.</summary>
    public object[]? instantiationData { get; private set; }

    /// <summary>0 while nobody owns it.</summary>
    public uint ownerID { get; private set; }

    /// <summary>The entity has been active at some time, so its components have been created.</summary>
    public bool wasCreated { get; private set; }

    public bool isDestroyRequested { get; private set; }

    public bool isStaticSceneObject => netID.isStaticSceneObject;

    public GamePlayer? owner => GameNetworking.GetPlayer(ownerID);

    /// <summary>The player who drives this object: its owner, or else the master of its channel, or else 0.</summary>
    public uint controllerID => ownerID != 0 ? ownerID : GameNetworking.GetMasterPlayer(channelID)?.id ?? 0;

    public bool isMine => isRegistered && GameNetworking.isReady && controllerID == GameNetworking.localPlayer.id;

    public bool isMasterPlayer => isRegistered && GameNetworking.IsMasterPlayer(channelID);

    public void BeforeSave() => m_networkBehaviours = [.. FindAllInChildren<NetworkBehaviour>(includeInactive: true)];

    public bool ChannelTransfer(uint targetChannelID) => GameNetworking.TransferNetworkObject(this, targetChannelID);

    public bool SetOwnership(uint newOwner) => GameNetworking.SetNetworkObjectOwnership(this, newOwner);

    /// <summary>Asks for the object's removal on all peers. Only the first call counts.</summary>
    public void NetworkDestroy()
    {
        if (isDestroyRequested) return;

        GameNetworking.NetworkDestroy(this);
        isDestroyRequested = true;
    }

    /// <summary>Replaces any earlier handler of the code.</summary>
    public void RegisterEventHandler(uint eventCode, NetworkObjectEventHandler handler) =>
        eventHandlers[eventCode] = handler;

    public void UnregisterEventHandler(uint eventCode) => eventHandlers.Remove(eventCode);

    public NetworkObjectEventHandler? GetEventHandler(uint eventCode) => eventHandlers.GetValueOrDefault(eventCode);

    public NetworkObjectEvent RaiseEvent(uint eventCode, EventTarget target) =>
        GameNetworking.RaiseNetworkObjectEvent(this, eventCode, target);

    public NetworkObjectEvent RaiseEvent(uint eventCode, uint targetPlayerID) =>
        GameNetworking.RaiseNetworkObjectEvent(this, eventCode, targetPlayerID);

    public NetworkObjectEvent RaiseEvent(uint eventCode, IReadOnlyList<uint> targetPlayerIDs) =>
        GameNetworking.RaiseNetworkObjectEvent(this, eventCode, targetPlayerIDs);

    public void SetNetIdInternal(NetworkInstanceID id) => netID = id;

    public void SetInstantiationData(object[]? data) => instantiationData = data;

    public void SetChannelIdInternal(uint newChannelID)
    {
        if (channelID == newChannelID) return;

        channelID = newChannelID;
        if (!isRegistered) return;

        foreach (var behaviour in m_networkBehaviours) behaviour.OnChannelChanged(channelID);
    }

    public void SetOwnerIdInternal(uint newOwnerID)
    {
        if (ownerID == newOwnerID) return;

        ownerID = newOwnerID;
        if (!isRegistered) return;

        foreach (var behaviour in m_networkBehaviours) behaviour.OnOwnerChanged(owner);
    }

    public bool IsNetworkDirty()
    {
        bool isDirty = false;
        foreach (var behaviour in m_networkBehaviours) isDirty |= behaviour.IsNetworkDirty();
        return isDirty;
    }

    public void ClearNetworkDirty()
    {
        foreach (var behaviour in m_networkBehaviours) behaviour.ClearNetworkDirty();
    }

    public void OnNetworkInstantiatedInternal()
    {
        // A behaviour that cannot use the creation data may destroy the object on the spot; those after it are not
        // told, since they would go live on an object that is already gone.
        foreach (var behaviour in m_networkBehaviours)
        {
            if (behaviour != null) behaviour.OnNetworkInstantiated();
        }
    }

    public void OnNetworkSerialize(NetBuffer buffer)
    {
        foreach (var behaviour in m_networkBehaviours) behaviour.OnNetworkSerialize(buffer);
    }

    public void OnNetworkDeserialize(NetBuffer buffer)
    {
        foreach (var behaviour in m_networkBehaviours) behaviour.OnNetworkDeserialize(buffer);
    }

    public void OnNetworkDestroy()
    {
        foreach (var behaviour in m_networkBehaviours) behaviour.OnNetworkDestroy();
    }

    protected override void Created() => wasCreated = true;

    protected override void Enabled()
    {
        foreach (var behaviour in m_networkBehaviours) GameNetworking.RegisterEventListener(behaviour);
    }

    protected override void Disabled()
    {
        foreach (var behaviour in m_networkBehaviours) GameNetworking.UnregisterEventListener(behaviour);
    }

    protected override void Destroyed() => UnregisterInternal();
}
