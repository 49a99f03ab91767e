using Thornwick.Data;

namespace Thornwick;

/// <summary>An item whose copies have a level, counted from 0.</summary>
public abstract class UpgradableItem : EquippableItem
{
    /// <summary>Granted by the server at each upgrade.</summary>
    public string[] upgradeProgressionKeywords = [];

    /// <summary>Advanced by the server at each upgrade.</summary>
    public string[] upgradeMissionConditionIdentifiers = [];

    /// <summary>Gives the cost of the next step; at the highest level, zero and null.</summary>
    public abstract bool CanBeUpgraded(
        uint itemLevel, out CurrencyAmount currencyCost, out IReadOnlyList<ConsumableItemAmount>? consumableCost);

    public bool CanBeUpgraded(uint itemLevel) => CanBeUpgraded(itemLevel, out _, out _);
}

/// <inheritdoc/>
public abstract class UpgradableItem<TUpgradeSetup> : UpgradableItem where TUpgradeSetup : UpgradeSetup
{
    public override bool CanBeUpgraded(
        uint itemLevel, out CurrencyAmount currencyCost, out IReadOnlyList<ConsumableItemAmount>? consumableCost) =>
        UpgradeSetup.TryGetCost(GetUpgradeSetups(), itemLevel, out currencyCost, out consumableCost);

    /// <summary>Entry i is the step from level i to the next.</summary>
    public abstract IReadOnlyList<TUpgradeSetup> GetUpgradeSetups();
}
