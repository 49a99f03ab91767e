using Thornwick.Utils;

namespace Thornwick.Data;

/// <summary>The design of a piece of equipment, with what is rolled for each copy.</summary>
public class EquipmentItemData(string name, uint id, ItemSellPriceData sellPriceData)
    : UpgradableItem<EquipmentUpgradeSetupData>(name, id, sellPriceData)
{
    public EquipmentUpgradeSetupData[] upgradeSetups = [];
    public float hasPrefixChance;
    public uint[] randomPrefixIDs = [];
    public float hasSuffixChance;
    public uint[] randomSuffixIDs = [];
    public int variableAttributeCount;
    public int randomAttributeCount;
    public CharacterAttributeType[] randomAttributes = [];
    public string equipmentType = "";

    public EquipmentVariationData CreateEquipmentVariationData()
    {
        var variation = new EquipmentVariationData();
        if (RollAffix(randomPrefixIDs, hasPrefixChance) is { } prefixID)
            variation.prefixData = new EquipmentPrefixData { prefixID = prefixID, value = RollFraction() };
        if (RollAffix(randomSuffixIDs, hasSuffixChance) is { } suffixID)
            variation.suffixData = new EquipmentSuffixData { suffixID = suffixID, value = RollFraction() };

        variation.variableAttributeValues =
            [.. Enumerable.Range(0, variableAttributeCount).Select(_ => RollFraction())];
        variation.randomAttributeDatas = RollAttributes();
        return variation;
    }

    static float RollFraction() => (float)RandomEx.NextDouble();

    static uint? RollAffix(uint[]? ids, float chance) =>
        ids is { Length: > 0 } && RandomEx.NextDouble() < chance ? ids[RandomEx.Next(ids.Length)] : null;

    List<EquipmentAttributeData> RollAttributes()
    {
        ArgumentOutOfRangeException.ThrowIfNegative(randomAttributeCount);
        if (randomAttributeCount == 0) return [];

        CharacterAttributeType[] types = [.. randomAttributes];
        RandomEx.Shuffle(types);
        return
        [
            .. types.Take(randomAttributeCount)
                .Select(type => new EquipmentAttributeData { type = type, value = RollFraction() })
                .OrderBy(attribute => attribute.type),
        ];
    }
}
