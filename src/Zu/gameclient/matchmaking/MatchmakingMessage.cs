/*
 * Numbers the messages on the wire: MatchingStarted, RoomChanged and MatchingEnded are pushes with
 * handlers, and the rest are sent as requests. The values must match the server's.
 */
namespace ZuMatchmakingClient;

/// <summary>The matchmaker's requests and pushes, on the master-server connection.</summary>
public enum MatchmakingMessage : uint
{
    StartMatching = 130000,
    StopMatching = 130001,
    StartTeamMatching = 130002,
    StopTeamMatching = 130003,
    Availability = 130004,
    FindRooms = 130006,
    JoinRoom = 130007,
    StartGame = 130008,
    MatchingStarted = 130010,
    RoomChanged = 130011,
    MatchingEnded = 130012,
    SetReady = 130013,
    SetMemberProperties = 130014,
}
