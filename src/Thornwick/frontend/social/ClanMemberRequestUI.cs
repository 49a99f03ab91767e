using ZuEngine.UI;

namespace Thornwick.UI;

/// <summary>The page of requests to join the clan.</summary>
public sealed class ClanMemberRequestUI : Behaviour
{
    public Button backButton = null!;

    protected override void Created() => ClanUI.Leads(backButton, ClanUI.Page.Menu);
}
