/*
 * Turns a property scope and a direction, change or removal, into a message number, finds the map
 * that a push applies to and raises the event for it. The numbers are computed, not looked up, so
 * the order of the scopes and of both message enums must stay in step.
 */
namespace ZuGameClient;

/// <summary>Whose properties a change is about. Each scope has a pair of messages, numbered in this order.</summary>
public enum PropertyScope : uint
{
    Game,
    Channel,
    Player,
}

/// <summary>The messages and notifications of each <see cref="PropertyScope"/>.</summary>
public static class PropertyScopes
{
    /// <summary>
    /// Counts from the first property message: removing a player property gives 45 + 2 * 2 + 1 =
    /// 50, which is RemovePlayerProperty.
    /// </summary>
    public static ClientMessage Request(this PropertyScope scope, bool isRemoval) =>
        ClientMessage.SetGameProperty + Offset(scope, isRemoval);

    public static ServerMessage Push(this PropertyScope scope, bool isRemoval) =>
        ServerMessage.GamePropertyChanged + Offset(scope, isRemoval);

    /// <summary>The map of the room, or of a known channel or player.</summary>
    internal static Dictionary<string, object>? MapOf(this PropertyScope scope, RoomRoster roster, uint id) =>
        scope switch
        {
            PropertyScope.Game => roster.GetProperties(),
            PropertyScope.Channel => roster.GetChannel(id, false)?.GetProperties(),
            _ => roster.GetPlayer(id)?.GetProperties(),
        };

    /// <summary>
    /// HandlePropertyPush calls this only after MapOf has found a map for the same id, which is why
    /// the channel and player lookups are taken as non-null.
    /// </summary>
    internal static void Notify(this PropertyScope scope, RoomRoster roster, uint id, List<string> keys, bool isRemoval)
    {
        switch (scope, isRemoval)
        {
            case (PropertyScope.Game, false):
                GameNetworkingEvents.InvokeOnGamePropertyChanged(keys);
                break;
            case (PropertyScope.Game, true):
                GameNetworkingEvents.InvokeOnGamePropertyRemoved(keys);
                break;
            case (PropertyScope.Channel, false):
                GameNetworkingEvents.InvokeOnChannelPropertyChanged(roster.GetChannel(id, false)!, keys);
                break;
            case (PropertyScope.Channel, true):
                GameNetworkingEvents.InvokeOnChannelPropertyRemoved(roster.GetChannel(id, false)!, keys);
                break;
            case (PropertyScope.Player, false):
                GameNetworkingEvents.InvokeOnPlayerPropertyChanged(roster.GetPlayer(id)!, keys);
                break;
            case (PropertyScope.Player, true):
                GameNetworkingEvents.InvokeOnPlayerPropertyRemoved(roster.GetPlayer(id)!, keys);
                break;
        }
    }

    /// <summary>
    /// Each scope takes two consecutive numbers, the change and then the removal. A gap or another
    /// message inside the run, in either enum, would break the sum.
    /// </summary>
    static uint Offset(PropertyScope scope, bool isRemoval) => 2 * (uint)scope + (isRemoval ? 1u : 0u);
}
