using ZuEngine.UI;

namespace Thornwick.UI;

/// <summary>The style tab: buttons that each slide the style panel in.</summary>
public sealed class StyleSelectorUI : ListView
{
    public StyleItemGrid itemGrid = null!;
    public int itemsCount;

    public void SetupCallback(int index, Entity item) => item.Get<Button>().SetAction(() => itemGrid.Show(true));

    protected override void Created() => Refresh(itemsCount, SetupCallback, resetPosition: false);
}
