using Thornwick.Data;

namespace Thornwick.Authoring;

/// <summary>Amounts as they are written in the design data: <c>Gold(300) + Diamonds(20)</c>.</summary>
public static class Money
{
    public static CurrencyAmount Gold(int amount) => new() { gold = amount };

    public static CurrencyAmount Diamonds(int amount) => new() { diamond = amount };

    public static ConsumableItemAmount Times(this ConsumableItem item, int count) => new(item, (uint)count);
}
