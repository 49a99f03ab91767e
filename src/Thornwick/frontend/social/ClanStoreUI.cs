using ZuEngine.UI;

namespace Thornwick.UI;

/// <summary>The clan's store page.</summary>
public sealed class ClanStoreUI : ListItemView
{
    public Button backButton = null!;

    protected override void Created() => ClanUI.Leads(backButton, ClanUI.Page.Menu);
}

/// <summary>One article of the clan's store.</summary>
public sealed class ClanStoreItemComponent : Behaviour
{
    public Button buyButton = null!;

    protected override void Created() => ClanUI.Asks(buyButton, "Do you want to buy this item?");
}
