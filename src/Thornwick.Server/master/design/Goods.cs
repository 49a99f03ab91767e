using Thornwick.Data;

namespace Thornwick.Server;

/// <summary>Something to give or to charge, by design id.</summary>
public sealed record Goods(
    CurrencyAmount currency, IReadOnlyList<ConsumableAmount> consumables, IReadOnlyList<uint> items)
{
    public Goods(CurrencyAmount currency, IReadOnlyList<ConsumableAmount> consumables) : this(currency, consumables, [])
    {
    }

    public static Goods nothing { get; } = new(CurrencyAmount.Zero, []);

    public static Goods operator +(Goods a, Goods b) =>
        new(a.currency + b.currency, [.. a.consumables, .. b.consumables], [.. a.items, .. b.items]);

    public static Goods Sum(IEnumerable<Goods> all) => all.Aggregate(nothing, (sum, goods) => sum + goods);

    /// <summary>Rounds to the nearest whole, stops at the largest one, and leaves the items out.</summary>
    public Goods Times(double factor)
    {
        int Scale(double amount) => int.CreateSaturating(Math.Round(amount * factor, MidpointRounding.AwayFromZero));

        return new Goods(
            new CurrencyAmount { diamond = Scale(currency.diamond), gold = Scale(currency.gold) },
            [.. consumables.Select(amount => amount with { count = (uint)Scale(amount.count) })]);
    }
}
