namespace ZuGameClient;

/// <summary>What a client sends to the game server. The two directions are numbered independently.</summary>
public enum ClientMessage : uint
{
    RegisterPlayer = 33,
    JoinChannel = 34,
    LeaveChannel = 35,
    RaiseEvent = 36,
    Instantiate = 38,
    InstantiatePersistent = 39,
    DestroyObject = 40,
    Rpc = 41,
    TransferObject = 42,
    ObjectStates = 43,
    SetOwnership = 44,
    SetGameProperty = 45,
    RemoveGameProperty = 46,
    SetChannelProperty = 47,
    RemoveChannelProperty = 48,
    SetPlayerProperty = 49,
    RemovePlayerProperty = 50,
    RaiseObjectEvent = 51,
    InstantiateWithOwner = 53,
    InstantiatePersistentWithOwner = 54,
    RegisterDedicatedPlayer = 55,
}
