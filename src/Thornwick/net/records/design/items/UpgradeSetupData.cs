namespace Thornwick.Data;

/// <summary>The cost of one upgrade step.</summary>
public class UpgradeSetupData
{
    public CurrencyAmount currencyCost;
    public ConsumableAmount[] consumableCost = [];
}
