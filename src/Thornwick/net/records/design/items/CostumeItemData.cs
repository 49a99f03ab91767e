/*
 * Extends the common item design with a costume type kept as text and the compensation for a
 * duplicate.
 */
namespace Thornwick.Data;

/// <summary>The design of a costume piece.</summary>
public class CostumeItemData(string name, uint id, ItemSellPriceData sellPriceData)
    : GameItemData(name, id, sellPriceData)
{
    public string costumeType = "";
    public CurrencyAmount duplicateCurrencyCompensation;
    public ConsumableAmount[] duplicateConsumableCompensation = [];
}
