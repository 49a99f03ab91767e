using ZuUtility;

namespace Thornwick.Server;

/// <summary>What the matchmaker hands to the game server to open a room.</summary>
/// <param name="onCompleted">Called on the game server's thread, once for each player present at the end.</param>
public sealed record RoomPlan(
    Dictionary<string, object> properties, IReadOnlyList<Seat> seats, Action<StageCompletion> onCompleted);

/// <summary>A place that is kept for one account.</summary>
public sealed record Seat(uint userID, string nickname, Dictionary<string, object> properties);

/// <summary>One player's finished stage. The properties are the seat's own, which no peer can have changed.</summary>
/// <param name="report">Sends the player its result; any thread may call it.</param>
public sealed record StageCompletion(
    uint userID, float seconds, Dictionary<string, object> playerProperties, Action<INetSerializable> report);
