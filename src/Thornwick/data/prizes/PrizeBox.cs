using ItemSystem;

namespace Thornwick;

/// <summary>Prizes of one grade. The server names a prize by its index in the flattened list.</summary>
[ItemCategory("Prize Box", typeof(PrizePoolDatabase))]
public sealed class PrizeBox : Item
{
    public Prize[] prizes = [];

    Prize[]? flattenPrizes;

    /// <summary>Each prize as many times as its count says, in authored order.</summary>
    /// <remarks>A box made in code rather than loaded flattens itself on first use.</remarks>
    public Prize[] GetFlattenPrizes() => flattenPrizes ??= Flatten(prizes);

    public override void AfterLoad()
    {
        base.AfterLoad();
        flattenPrizes = Flatten(prizes);
    }

    /// <summary>The copies share the authored prize's lists.</summary>
    static Prize[] Flatten(Prize[] prizes)
    {
        List<Prize> flattened = [];
        foreach (var prize in prizes)
        {
            for (uint copy = 0; copy < prize.count; copy++) flattened.Add(prize with { count = 1 });
        }

        return [.. flattened];
    }
}
