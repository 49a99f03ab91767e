using Thornwick.Data;
using Thornwick.Utils;

namespace Thornwick;

/// <summary>Turns the box ids and indices of the server's answer back into prizes.</summary>
public static class LuckyDrawPrizes
{
    /// <summary>A prize that the design data does not know is left out.</summary>
    public static TwkLuckyDrawPrizeResult Resolve(
        PrizePool pool, List<LuckyDrawPrize> drawn, IReadOnlyList<TwkInventoryItemData> ownedBefore)
    {
        // What an earlier prize of this draw gave makes the same item a duplicate in a later one.
        var obtained = new List<GameItem>();
        var prizes = new List<TwkLuckyDrawPrize>();
        foreach (var entry in drawn)
        {
            var box = PrizePoolDatabase.instance.GetItemByID<PrizeBox>(entry.boxID);
            if (box == null) continue;

            uint rate = 0;
            foreach (var setup in pool.prizeBoxes)
            {
                if (setup.prizeBox != box) continue;
                rate = (uint)setup.rate;
                break;
            }

            var flatten = box.GetFlattenPrizes();
            if (entry.prizeIndex >= flatten.Length) continue;

            var prize = flatten[entry.prizeIndex];
            var fresh = new List<GameItem>();
            var duplicates = new List<GameItem>();
            foreach (var item in prize.items)
            {
                var duplicate = !item.AllowDuplicate() && (obtained.Contains(item) || Owns(ownedBefore, item.id));
                (duplicate ? duplicates : fresh).Add(item);
            }

            obtained.AddRange(fresh);
            prizes.Add(new TwkLuckyDrawPrize(prize.name, rate, prize.currencyAmount,
                prize.consumableAmount, [.. fresh], [.. duplicates]));
        }

        return new TwkLuckyDrawPrizeResult(prizes);
    }

    static bool Owns(IReadOnlyList<TwkInventoryItemData> owned, uint itemID)
    {
        for (var i = 0; i < owned.Count; i++)
        {
            if (owned[i].itemID == itemID) return true;
        }

        return false;
    }
}
