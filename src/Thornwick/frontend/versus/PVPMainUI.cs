/*
 * Switches between the main page and the game mode page, one shown at a time, and opens the season
 * pop-up on the page that the pressed button asks for. PVPGameModeUI calls SwicthToGameModePage
 * with false to come back here.
 */
using ZuEngine.UI;

namespace Thornwick.UI;

/// <summary>The first page of the player-versus-player menus, none of which starts a game.</summary>
public sealed class PVPMainUI : Utilities.Singleton<PVPMainUI>
{
    public Button casualMatchButton = null!, leaderboardButton = null!, seasonButton = null!, backButton = null!;
    public Button? rankedMatchButton;
    public Entity mainPageParent = null!, gameModeParent = null!;
    public PVPRankInfoUI pvpRankInfo = null!;
    public LobbyRoomUI? lobbyRoomUI;

    public void SwicthToGameModePage(bool isGameModePage) =>
        (gameModeParent.isActive, mainPageParent.isActive) = (isGameModePage, !isGameModePage);

    protected override void Created()
    {
        base.Created();
        casualMatchButton.onClick.Add(() => SwicthToGameModePage(true));
        seasonButton.onClick.Add(() => pvpRankInfo.Open(PVPRankInfoUI.Page.RankInfo));
        leaderboardButton.onClick.Add(() => pvpRankInfo.Open(PVPRankInfoUI.Page.Leaderboard));
        Views.Opens(backButton, MainMenuPanelType.Menu);
    }

    /// <summary>
    /// Closes the pop-up with the menu, so that it is not still open when the menu comes back.
    /// </summary>
    protected override void Disabled() => Views.Show(pvpRankInfo, false);
}
