using ZuFsm;

namespace Thornwick.Data;

/// <summary>One purchase in a character's upgrade tree.</summary>
public sealed class CharacterUpgradeNode : ZuFsmStateContent
{
    /// <summary>Unique in its graph, and its bit in a <see cref="CharacterUpgradeState"/>.</summary>
    public uint uniqueIdentifier;

    public CurrencyAmount currencyCost;
    public ConsumableItemAmount[] consumableItemCost = [];

    /// <summary>The same price by id, worked out when the node is saved.</summary>
    public ConsumableAmount[] consumableCost = [];

    public CharacterUpgradeAttribute[] characterUpgradeAttributes = [];
    public string[] progressionKeywords = [];
    public string[] missionConditionIdentifiers = [];

    public override void OnBeforeSerialize()
    {
        base.OnBeforeSerialize();
        consumableCost = [.. consumableItemCost.ToData()];
    }
}
