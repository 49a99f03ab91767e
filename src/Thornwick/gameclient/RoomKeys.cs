namespace Thornwick;

/// <summary>
/// The keys of room, player and matching properties. A value of another type than stated reads as missing.
/// </summary>
public static class RoomKeys
{
    // uint
    public const string GameStageID = "-GameStageID";
    public const string PlayerCount = "-PlayerCount";
    public const string ChestBoxCount = "-ChestBoxCount";
    public const string TeamID = "TeamID";
    public const string UserID = "-UserID";
    public const string Level = "-Level";
    public const string CharacterItemID = "-CharItemID";
    public const string CharacterInventoryItemID = "-CharInvItemID";

    // byte
    public const string GameModeIndex = "-GameModeIndex";
    public const string LoadingPercent = "-ls";

    // Records as byte[]
    public const string PlayerGameData = "-PlayerGameData";
    public const string CharacterUpgradeState = "-CharacterUpgradeState";
    public const string PlayerGameMissionData = "-PlayerGameMissionData";

    // string
    public const string Nickname = "-Nickname";
    public const string ProtocolVersion = "-ProtocolVersion";

    /// <summary>A float: the server time after which slow loaders are no longer waited for.</summary>
    public const string LoadingDeadline = "-mlwt";

    /// <summary>An int.</summary>
    public const string OpenedChestBoxCount = "-OpenedChestBoxCount";

    /// <summary>A bool.</summary>
    public const string UseGameStageCustomPlayerSetup = "-UseGameStageCustomPlayerSetup";

    /// <summary>Stands for no stage under <see cref="GameStageID"/>.</summary>
    public const uint NoStage = uint.MaxValue;
}
