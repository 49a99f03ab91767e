/*
 * Restores the slot's button when the home panel opens, unless a match search is still running.
 */
using ZuMatchmakingClient;

namespace Thornwick.UI;

/// <summary>The home screen's panel.</summary>
public sealed class MenuPanel : MainMenuPanel
{
    public override void Open(MainMenuPanelType lastPanel)
    {
        if (!Matchmaking.isCurrentlyMatching) MenuSlot.RestoreButton();
        base.Open(lastPanel);
    }
}
