using Thornwick.Data;

namespace Thornwick;

/// <summary>The cost of one step up.</summary>
public class UpgradeSetup
{
    public CurrencyAmount currencyCost;
    public ConsumableItemAmount[] consumableCost = [];

    /// <summary>The cost of the step from a level to the next; false, with no cost, at the top.</summary>
    internal static bool TryGetCost(IReadOnlyList<UpgradeSetup> steps, uint level, out CurrencyAmount currencyCost,
        out IReadOnlyList<ConsumableItemAmount>? consumableCost)
    {
        var step = level < steps.Count ? steps[(int)level] : null;
        (currencyCost, consumableCost) = (step?.currencyCost ?? CurrencyAmount.Zero, step?.consumableCost);
        return step != null;
    }

    internal TData Export<TData>() where TData : UpgradeSetupData, new() =>
        new() { currencyCost = currencyCost, consumableCost = [.. consumableCost.ToData()] };
}
