/*
 * Ties the request button to its pop-up, and gives the two toggles one page apiece whose
 * visibility copies the toggle's state.
 */
using ZuEngine.UI;

namespace Thornwick.UI;

/// <summary>The friends screen. It only switches its pages.</summary>
public sealed class FriendUI : Utilities.Singleton<FriendUI>
{
    public Button requestButton = null!;
    public Toggle inviteToggle = null!, recentlyTeammateToggle = null!;
    public Entity invitePage = null!, recentlyTeammatePage = null!, requestPopup = null!;

    protected override void Created()
    {
        base.Created();
        requestButton.onClick.Add(() => requestPopup.isActive = true);
        // The handler touches its own page alone, so showing one page at a time depends on the
        // toggles.
        inviteToggle.onChanged.Add(isOn => invitePage.isActive = isOn);
        recentlyTeammateToggle.onChanged.Add(isOn => recentlyTeammatePage.isActive = isOn);
    }
}
