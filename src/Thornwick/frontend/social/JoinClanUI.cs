/*
 * Moves between the list of clans, the sent requests and the invitations. The two toggles hold the
 * state: Bind makes a toggle's change pick the page, and the back buttons merely turn the toggle
 * off.
 */
using ZuEngine.UI;

namespace Thornwick.UI;

/// <summary>The page of clans to join, with the sent requests and the invitations behind it.</summary>
public sealed class JoinClanUI : Behaviour
{
    public Entity mainPage = null!, sentRequestPage = null!, invitePage = null!;
    public Toggle sentRequestToggle = null!, inviteToggle = null!;
    public Button joinButton = null!, createClanPageButton = null!;
    public Button sentRequestBackButton = null!, inviteBackButton = null!;

    public enum Page
    {
        Main,
        SentRequest,
        Invite,
    }

    public void ChangePage(Page page)
    {
        mainPage.isActive = page == Page.Main;
        sentRequestPage.isActive = page == Page.SentRequest;
        invitePage.isActive = page == Page.Invite;
    }

    protected override void Created()
    {
        ClanUI.Leads(joinButton, ClanUI.Page.Menu);
        ClanUI.Leads(createClanPageButton, ClanUI.Page.Create);
        Bind(sentRequestToggle, sentRequestBackButton, Page.SentRequest, sentRequestPage);
        Bind(inviteToggle, inviteBackButton, Page.Invite, invitePage);
    }

    void Bind(Toggle toggle, Button back, Page page, Entity view)
    {
        back.onClick.Add(() => toggle.isOn = false);
        toggle.onChanged.Add(isOn =>
        {
            // Turning one toggle on may turn the other off. While the group still has one on, the
            // main page stays hidden; with none on, or without a group, it returns.
            if (isOn) ChangePage(page);
            else if (sentRequestToggle.group is not { isAnyOn: true }) ChangePage(Page.Main);
            // Needed when the other toggle has taken over: ChangePage is then skipped for this
            // one, and its own page is hidden here.
            view.isActive = isOn;
        });
    }
}
