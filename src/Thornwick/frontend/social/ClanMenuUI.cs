/*
 * Builds the clan page: its buttons lead to the other clan pages, and its rows are the members.
 * Created publishes the instance that the member rows call back into, and the first tick makes the
 * rows and collects them. One promote panel serves all members and is moved to the button that
 * opens it.
 */
using ZuEngine.UI;

namespace Thornwick.UI;

/// <summary>A clan's own page, with its members.</summary>
public sealed class ClanMenuUI : ListItemView
{
    const int MemberCount = 6;

    public Button clanEffectButton = null!, clanStoreButton = null!, contributeButton = null!, requestButton = null!;
    public Button editClanButton = null!, leaveClanButton = null!;
    public Entity clanPromoteOptionParent = null!;
    public Button clanPromoteLeaderButton = null!, clanPromoteManagerButton = null!, clanPromoteMemberButton = null!;

    /// <summary>
    /// Filled as the rows are set up on the first tick; until then DisableAllMoreOption only hides
    /// the promote panel.
    /// </summary>
    readonly List<ClanMemberItemComponent> allMember = [];

    public static ClanMenuUI? instance { get => field.OrNull(); private set; }

    public void ShowClanPromoteOption(bool isShow, Component? sender = null)
    {
        clanPromoteOptionParent.isActive = isShow;
        // Without a sender, as when hiding, the panel stays where it was.
        if (sender != null) clanPromoteOptionParent.transform.position = sender.transform.position;
    }

    public void DisableAllMoreOption()
    {
        ShowClanPromoteOption(false);
        foreach (var member in allMember) member.ShowMoreOption(false);
    }

    public void Promote(ClanPosition position) => ShowClanPromoteOption(false);

    protected override void Created()
    {
        instance = this;
        ClanUI.Leads(requestButton, ClanUI.Page.MemberRequest);
        ClanUI.Leads(clanStoreButton, ClanUI.Page.Store);
        ClanUI.Leads(clanEffectButton, ClanUI.Page.Effect);
        ClanUI.Leads(leaveClanButton, ClanUI.Page.Create);
        ClanUI.Asks(contributeButton, "Contribute...");
        editClanButton.onClick.Add(Edit);
        clanPromoteLeaderButton.onClick.Add(() => Promote(ClanPosition.Leader));
        clanPromoteManagerButton.onClick.Add(() => Promote(ClanPosition.Manager));
        clanPromoteMemberButton.onClick.Add(() => Promote(ClanPosition.Member));
    }

    protected override void FirstTick() => Setup(MemberCount, (item, index) =>
    {
        var member = item.Get<ClanMemberItemComponent>();
        // Rank follows the row's place: row 0 is the leader, row 1 the manager, and rows 2 to 5
        // are members.
        member.Init(index switch { 0 => ClanPosition.Leader, 1 => ClanPosition.Manager, _ => ClanPosition.Member });
        allMember.Add(member);
    }, true);

    static void Edit()
    {
        // A player who joined has never seen the founding page, so its component may not exist yet.
        ClanUI.instance?.ChangePage(ClanUI.Page.Create);
        CreateClanUI.instance!.ToggleEditClan(true);
    }
}
