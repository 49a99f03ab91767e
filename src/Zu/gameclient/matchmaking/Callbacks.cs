/*
 * Gives the shapes of the matchmaking callbacks; where an error text is passed, null means that
 * the request succeeded.
 */
using ZuMatchmakingUtility;

namespace ZuMatchmakingClient;

public delegate void GeneralSuccessCallback(bool success, string? error);

public delegate void MatchingRoomStartGameCallback(StartGameResponse response, string? error);

/// <summary>
/// The rooms are null whenever success is false.
/// </summary>
public delegate void FindMatchingRoomsCallback(bool success, List<SimpleMatchingRoomDataPacket>? rooms, string? error);

public delegate void MatchAvaliablityCallback(bool success, MatchingAvailability availability);

public delegate void SimpleMatchAvaliablityCallback(bool success, SimpleMatchingAvailability availability);
