/*
 * Joins an inventory item to a player ability, and answers for its steps, costs, texts and
 * exported data. The description methods find the ability through GetPlayerAbility, then give it
 * the item level and the factor from GetEnhancement to word the text. GetUpgradeSetups and
 * GetLimitBreakSetups supply the steps that CreateGameItemData exports, so the data follows an
 * override of either.
 */
using ItemSystem;
using Thornwick.Data;

namespace Thornwick;

/// <summary>A card that grants an ability. Its level picks the ability's setup; limit breaks enhance it.</summary>
[ItemCategory("Skill", typeof(GameItemDatabase))]
public class SkillItem : UpgradableItem<SkillUpgradeSetup>
{
    public bool available = true;
    public CurrencyAmount duplicateCurrencyCompensation;
    public List<ConsumableItemAmount> duplicateConsumableCompensation = [];
    public string cardIndex = "---";
    public SkillType skillType;
    public ElementalType elementalType;
    public PlayerAbilityDef? playerAbility;
    public SkillUpgradeSetups skillUpgradeSetups = new();
    public SkillLimitBreakSetups skillLimitBreakSetups = new();

    SkillUpgradeSetup[]? upgradeSetupCache;

    /// <summary>No more steps than the ability has further levels.</summary>
    public override IReadOnlyList<SkillUpgradeSetup> GetUpgradeSetups()
    {
        // While content is being authored, the setups may still change.
        if (upgradeSetupCache != null && Engine.isRunning) return upgradeSetupCache;

        // An ability with 5 setups has 4 further levels, so of 7 authored steps the first 4 are
        // kept. No ability gives 0, and an empty setups array gives -1, for which Take also yields
        // nothing.
        int furtherLevels = playerAbility == null ? 0 : playerAbility.setups.Length - 1;
        return upgradeSetupCache = [.. skillUpgradeSetups.upgradeSetups.Take(furtherLevels)];
    }

    public float GetEnhancement(uint limitBreakLevel) =>
        EnhancingUpgradeSetup.FactorAt(limitBreakLevel, skillLimitBreakSetups.limitBreakSetups);

    /// <summary>
    /// The level is ignored here, but an override may choose by it; the overload below and the
    /// description methods all resolve the ability through this one. The result may be null, so
    /// they use ?. on it.
    /// </summary>
    public virtual PlayerAbilityDef? GetPlayerAbility(uint itemLevel) => playerAbility.OrNull();

    public virtual PlayerAbilityDef? GetPlayerAbility(uint itemLevel, out PlayerAbilitySetup? abilitySetup)
    {
        var ability = GetPlayerAbility(itemLevel);
        abilitySetup = ability?.GetAbilitySetup(itemLevel);
        return ability;
    }

    public virtual string GetSkillDescription(uint itemLevel, uint limitBreakLevel) =>
        GetPlayerAbility(itemLevel)?.GetAbilityDescription(itemLevel, GetEnhancement(limitBreakLevel)) ?? "";

    public virtual string GetSkillUpgradeDescription(uint itemLevel, uint limitBreakLevel) =>
        DescribeChange(itemLevel, limitBreakLevel, itemLevel + 1, limitBreakLevel);

    public virtual string GetSkillLimitBreakDescription(uint itemLevel, uint limitBreakLevel) =>
        DescribeChange(itemLevel, limitBreakLevel, itemLevel, limitBreakLevel + 1);

    public virtual bool CanBeLimitBroken(
        uint limitBreakLevel, out CurrencyAmount currencyCost,
        out IReadOnlyList<ConsumableItemAmount>? consumableCost) =>
        UpgradeSetup.TryGetCost(GetLimitBreakSetups(), limitBreakLevel, out currencyCost, out consumableCost);

    /// <summary>
    /// CanBeLimitBroken and the export both read the steps from here, so an override changes the
    /// price and the data together.
    /// </summary>
    public virtual IReadOnlyList<SkillLimitBreakSetup> GetLimitBreakSetups() => skillLimitBreakSetups.limitBreakSetups;

    public override bool AllowDuplicate() => false;

    /// <summary>
    /// Hands out the item's own list, not a copy, so a caller that altered it would alter the card.
    /// </summary>
    public override void GetDuplicateCompensation(
        out CurrencyAmount currencyAmount, out List<ConsumableItemAmount> consumableItemAmount) =>
        (currencyAmount, consumableItemAmount) = (duplicateCurrencyCompensation, duplicateConsumableCompensation);

    /// <summary>
    /// Takes the trimmed upgrade steps, so those beyond the ability's last level stay out of the
    /// data. Limit breaks are exported in the same data type as upgrades.
    /// </summary>
    public override GameItemData CreateGameItemData() => new SkillItemData(itemName, id, sellPrice.ToData())
    {
        upgradeSetups = [.. GetUpgradeSetups().Select(step => step.Export<SkillUpgradeSetupData>())],
        limitBreakSetups = [.. GetLimitBreakSetups().Select(step => step.Export<SkillUpgradeSetupData>())],
        duplicateCurrencyCompensation = duplicateCurrencyCompensation,
        duplicateConsumableCompensation = [.. duplicateConsumableCompensation.ToData()],
        upgradeProgressionKeywords = upgradeProgressionKeywords,
        upgradeMissionConditionIdentifiers = upgradeMissionConditionIdentifiers,
    };

    /// <summary>
    /// Finds the ability at the current level and has it compare both states. From level 3 and
    /// limit break 1, an upgrade compares (3, 1) with (4, 1), and a limit break (3, 1) with (3, 2).
    /// Without an ability the text is empty.
    /// </summary>
    string DescribeChange(uint level, uint limitBreakLevel, uint nextLevel, uint nextLimitBreakLevel) =>
        GetPlayerAbility(level)?.GetAbilityUpgradeDescription(
            level, GetEnhancement(limitBreakLevel), nextLevel, GetEnhancement(nextLimitBreakLevel)) ?? "";
}
