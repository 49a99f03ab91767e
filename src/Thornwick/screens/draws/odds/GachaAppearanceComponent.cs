using ZuEngine.UI;

namespace Thornwick.UI;

/// <summary>The odds of one star grade, and of each of its prizes.</summary>
public sealed class GachaAppearanceComponent : ListView
{
    public Text totalChanceText = null!, starsText = null!;

    public GachaAppearanceItem? item { get; private set; }
    public List<PrizeItemDisplay> prizeItems { get; private set; } = [];

    /// <summary>Within a box the server draws evenly, and a prize lies there as often as its count says.</summary>
    public static List<PrizeItemDisplay> CreateItem(List<GachaPrizeItemChance> entries)
    {
        var boxSizes = entries.AggregateBy(entry => entry.groupId, 0f, (sum, entry) => sum + entry.prize.count)
            .ToDictionary();
        return entries.ConvertAll(entry => new PrizeItemDisplay
        {
            currency = entry.prize.currencyAmount,
            consumableItems = entry.prize.consumableAmount,
            gameItems = [.. entry.prize.items],
            chance = entry.chance * entry.prize.count / boxSizes[entry.groupId],
        });
    }

    public void Init(GachaAppearanceItem item)
    {
        this.item = item;
        // The player's own way of writing a percentage, as the odds are a notice to the player.
        totalChanceText.text = item.TotalChance.ToString("P2", Device.culture);
        UIUtility.SetDigitText(starsText, (int)item.rate + 1);
        CreateAllItems();
    }

    public void CreateAllItems()
    {
        prizeItems = CreateItem(item?.items ?? []);
        Refresh(prizeItems.Count, SetupCallback, resetPosition: false);
    }

    public void SetupCallback(int index, Entity widget) =>
        widget.Get<PrizeItemDisplayComponent>().Setup(prizeItems[index]);
}
