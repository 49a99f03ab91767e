using Thornwick.Data;
using Thornwick.Utils;

namespace Thornwick;

/// <summary>Turns the box ids and indices of the server's answer back into prizes.</summary>
static class LuckyDrawPrizes
{
    /// <summary>A prize that the design data does not know is left out.</summary>
    public static TwkLuckyDrawPrizeResult Resolve(
        PrizePool pool, List<LuckyDrawPrize> drawn, IEnumerable<TwkInventoryItemData> ownedBefore)
    {
        var owned = ownedBefore.Select(item => item.itemID).ToHashSet();
        var prizes = new List<TwkLuckyDrawPrize>();
        foreach (var entry in drawn)
        {
            var box = PrizePoolDatabase.instance.GetItemByID<PrizeBox>(entry.boxID);
            if (box == null || entry.prizeIndex >= box.GetFlattenPrizes().Length) continue;

            var prize = box.GetFlattenPrizes()[entry.prizeIndex];
            var rate = pool.prizeBoxes.Where(setup => setup.prizeBox == box).Select(setup => (uint)setup.rate);
            var byDuplicate = prize.items.ToLookup(item => !item.AllowDuplicate() && owned.Contains(item.id));
            owned.UnionWith(prize.items.Select(item => item.id));
            prizes.Add(new TwkLuckyDrawPrize(prize.name, rate.FirstOrDefault(), prize.currencyAmount,
                prize.consumableAmount, [.. byDuplicate[false]], [.. byDuplicate[true]]));
        }

        return new TwkLuckyDrawPrizeResult(prizes);
    }
}
