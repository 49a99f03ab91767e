namespace Thornwick.UI;

/// <summary>The boxes of one star grade in a pool. Higher grades sort first.</summary>
public sealed class GachaAppearanceItem : IComparable<GachaAppearanceItem>
{
    public GachaAppearanceItem(PrizeBoxSetup setup) => AddItems(setup);

    public uint rate { get; private set; }

    /// <summary>The weight of this grade's boxes.</summary>
    public uint totalChance { get; private set; }

    /// <summary>The weight of all the pool's boxes.</summary>
    public uint totalAllChance { get; private set; }

    public List<GachaPrizeItemChance> items { get; } = [];

    /// <summary>The weight of each box, by its id.</summary>
    public Dictionary<uint, uint> groupChanceId { get; } = [];

    public float TotalChance => (float)totalChance / totalAllChance;

    public void AddItems(PrizeBoxSetup setup)
    {
        uint box = setup.prizeBox.id;
        rate = (uint)setup.rate;
        totalChance += setup.chance;
        items.AddRange(setup.prizeBox.prizes.Select(prize => new GachaPrizeItemChance(box, prize, 0)));

        if (groupChanceId.ContainsKey(box)) Log.Info("Duplicated prizebox in one Rate");
        groupChanceId[box] = groupChanceId.GetValueOrDefault(box) + setup.chance;
    }

    public void UpdateChance()
    {
        for (int i = 0; i < items.Count; i++)
            items[i] = items[i] with { chance = (float)groupChanceId[items[i].groupId] / totalAllChance };
    }

    public void UpdateAllChance(uint sumOfAllChance)
    {
        totalAllChance = sumOfAllChance;
        UpdateChance();
    }

    public int CompareTo(GachaAppearanceItem? other) => other == null ? -1 : other.rate.CompareTo(rate);
}
