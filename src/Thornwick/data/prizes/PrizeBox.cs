using ItemSystem;

namespace Thornwick;

/// <summary>Prizes of one grade. The server names a prize by its index in the flattened list.</summary>
[ItemCategory("Prize Box", typeof(PrizePoolDatabase))]
public sealed class PrizeBox : Item
{
    public Prize[] prizes = [];

    Prize[]? flattenPrizes;

    /// <summary>Each prize as many times as its count says, in authored order.</summary>
    public Prize[] GetFlattenPrizes() => flattenPrizes ??=
        [.. prizes.SelectMany(prize => Enumerable.Repeat(prize with { count = 1 }, (int)prize.count))];

    public override void AfterLoad()
    {
        base.AfterLoad();
        flattenPrizes = null;
    }
}
