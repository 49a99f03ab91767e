namespace Thornwick.Data;

/// <summary>One of a box's flattened prizes.</summary>
public class PrizeData
{
    public uint boxID;
    public uint prizeIndex;
    public string name = "";
    public CurrencyAmount currencyAmount;
    public List<ConsumableAmount> consumableAmount = [];
    public uint[] items = [];
}
