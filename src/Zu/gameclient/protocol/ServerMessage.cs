/*
 * Tells a client which kind of message the game server has sent, by a number from 33 to 58. Each
 * number is written out, so reordering the members changes nothing, whereas changing a number
 * breaks agreement with the server.
 */
namespace ZuGameClient;

/// <summary>What the game server pushes to a client.</summary>
public enum ServerMessage : uint
{
    PlayerJoined = 33,
    PlayerLeft = 34,
    Registered = 35,
    RegistrationFailed = 36,
    MasterPlayer = 37,
    JoinStarted = 38,
    JoinEnded = 39,
    ChannelLeft = 40,
    Event = 41,
    Instantiate = 42,
    DestroyObject = 43,
    DestroyObjects = 44,
    Rpc = 45,
    TransferObject = 46,
    ObjectStates = 47,
    OwnershipChanged = 48,
    OwnershipsReleased = 49,
    GamePropertyChanged = 50,
    GamePropertyRemoved = 51,
    ChannelPropertyChanged = 52,
    ChannelPropertyRemoved = 53,
    PlayerPropertyChanged = 54,
    PlayerPropertyRemoved = 55,
    ObjectEvent = 56,
    DedicatedRegistered = 57,
    DedicatedRegistrationFailed = 58,
}
