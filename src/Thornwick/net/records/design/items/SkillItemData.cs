/*
 * Extends the levelled item design with duplicate compensation and two separate step lists, one
 * for upgrades and one for limit breaks, which share an element type.
 */
namespace Thornwick.Data;

/// <summary>The design of a skill card.</summary>
public class SkillItemData(string name, uint id, ItemSellPriceData sellPriceData)
    : UpgradableItem<SkillUpgradeSetupData>(name, id, sellPriceData)
{
    public CurrencyAmount duplicateCurrencyCompensation;
    public ConsumableAmount[] duplicateConsumableCompensation = [];
    public SkillUpgradeSetupData[] upgradeSetups = [];
    public SkillUpgradeSetupData[] limitBreakSetups = [];
}
