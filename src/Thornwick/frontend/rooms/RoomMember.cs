namespace Thornwick.UI;

/// <summary>What a matching room tells of one member.</summary>
readonly struct RoomMember(Dictionary<string, object>? properties)
{
    public uint userID => Read(RoomKeys.UserID, uint.MaxValue);
    public string nickname => Read(RoomKeys.Nickname, "Guest");

    /// <summary>Counted from 1, as it is shown.</summary>
    public uint shownLevel => Read(RoomKeys.Level, 0u) + 1;

    public CharacterItem? character =>
        GameItemDatabase.instance.GetItemByID<CharacterItem>(Read(RoomKeys.CharacterItemID, uint.MaxValue));

    public uint? characterInventoryItemID =>
        Read(RoomKeys.CharacterInventoryItemID, uint.MaxValue) is not uint.MaxValue and var id ? id : null;

    /// <summary>The stage that a room's properties name; null when this client does not know it.</summary>
    public static GameStage? StageOf(Dictionary<string, object>? roomProperties) =>
        GameStageDatabase.instance.GetGameStage(Read(roomProperties, RoomKeys.GameStageID, RoomKeys.NoStage));

    public static T Read<T>(Dictionary<string, object>? properties, string key, T fallback) =>
        properties?.GetValueOrDefault(key) is T value ? value : fallback;

    T Read<T>(string key, T fallback) => Read(properties, key, fallback);
}
