/*
 * Extends the common item design with a character's duplicate compensation, its upgrade graph as
 * JSON text, and keyword and condition lists that start empty, not null.
 */
namespace Thornwick.Data;

/// <summary>The design of a playable character.</summary>
public class CharacterItemData(string name, uint id, ItemSellPriceData sellPriceData)
    : GameItemData(name, id, sellPriceData)
{
    public CurrencyAmount duplicateCurrencyCompensation;
    public ConsumableAmount[] duplicateConsumableCompensation = [];
    public string characterUpgradeGraphJson = "";
    public string[] progressionKeywords = [];
    public string[] missionConditionIdentifiers = [];
}
