/*
 * Gathers a pool's boxes into one row per star grade and shows the rows, highest grade first. Show
 * passes the pool through CreateItems to GradesOf, and the sorted rows go to Refresh.
 * OnAddListElement then hands a row to its component, which writes the texts.
 */
using ZuEngine.UI;

namespace Thornwick.UI;

/// <summary>The overlay that lists a pool's odds by star grade.</summary>
public sealed class GachaAppearanceList : ListView<GachaAppearanceItem, GachaAppearanceComponent>
{
    public Button backButton = null!;

    public static List<GachaAppearanceItem> GradesOf(PrizePool prizePool)
    {
        List<GachaAppearanceItem> rows = [];
        uint total = 0;
        foreach (var setup in prizePool.prizeBoxes)
        {
            if (rows.Find(row => row.rate == (uint)setup.rate) is { } known) known.AddItems(setup);
            else rows.Add(new GachaAppearanceItem(setup));
            total += setup.chance;
        }

        // The shares need the sum over the whole pool, so they wait until the loop has ended.
        // Boxes weighing 10 and 30 in one grade and 60 in another give total 100, and rows of 40%
        // and 60%.
        foreach (var row in rows) row.UpdateAllChance(total);
        return rows;
    }

    public void Show(bool isShow, PrizePool? prizePool)
    {
        entity.isActive = isShow;
        if (isShow) CreateItems(prizePool);
    }

    public void CreateItems(PrizePool? prizePool) =>
        SortByRarityAndRefresh(prizePool == null ? [] : GradesOf(prizePool));

    /// <summary>
    /// Order relies on the row's CompareTo, which compares the other way round, so a higher rate
    /// comes first.
    /// </summary>
    public void SortByRarityAndRefresh(List<GachaAppearanceItem> rows) => Refresh(rows.Order(), resetScroll: false);

    protected override void OnAddListElement(ElementInfo elementInfo)
    {
        base.OnAddListElement(elementInfo);
        elementInfo.component.Init(elementInfo.element);
    }

    protected override void Created() => backButton.onClick.Add(() => Show(false, null));
}
