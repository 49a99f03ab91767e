namespace Thornwick.UI;

/// <summary>The screens of the main menu.</summary>
public enum MainMenuPanelType
{
    MissionUI,
    PVEChapterSelection,
    PVEStageSelection,
    PVEStageDetail,
    Inventory,
    Shop,
    Gacha,
    Upgrade,
    Clan,
    PVP,
    CharacterEdit,
    Friend,
    Sell,
    Menu,
    LobbyRoom,
    Story,
    Deck,
    Equipment,
    DailyReward,
    Setting,
    CharacterUpgrade,
    DailyPopUp,
}
