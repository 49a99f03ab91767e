/*
 * Names the menu's screens, as keys for the dictionaries of the manager and the button bar.
 */
namespace Thornwick.UI;

public enum MainMenuPanelType
{
    /// <summary>
    /// Values count up from zero in this order, so a name inserted between others shifts those
    /// after it.
    /// </summary>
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
