using Thornwick.Utils;

namespace Thornwick.Data;

/// <summary>The design of a piece of equipment, with what is rolled for each copy.</summary>
public class EquipmentItemData(string name, uint id, ItemSellPriceData sellPriceData)
    : UpgradableItem<EquipmentUpgradeSetupData>(name, id, sellPriceData)
{
    public EquipmentUpgradeSetupData[] upgradeSetups = [];
    public float hasPrefixChance;
    /// <summary>Null for an item that has no prefix groups.</summary>
    public uint[]? randomPrefixIDs;
    public float hasSuffixChance;
    /// <summary>Null for an item that has no suffix groups.</summary>
    public uint[]? randomSuffixIDs;
    public int variableAttributeCount;
    public int randomAttributeCount;
    public CharacterAttributeType[] randomAttributes = [];
    public string equipmentType = "";

    /// <summary>Rolls what is random in one copy with the shared generator, which no other roll comes between.</summary>
    public EquipmentVariationData CreateEquipmentVariationData() => RandomEx.Roll(CreateEquipmentVariationData);

    /// <summary>Rolls what is random in one copy. The caller keeps the generator to one thread at a time.</summary>
    public EquipmentVariationData CreateEquipmentVariationData(Random random)
    {
        var variation = new EquipmentVariationData();
        if (RollAffix(random, randomPrefixIDs, hasPrefixChance) is { } prefixID)
            variation.prefixData = new EquipmentPrefixData { prefixID = prefixID, value = RollFraction(random) };
        if (RollAffix(random, randomSuffixIDs, hasSuffixChance) is { } suffixID)
            variation.suffixData = new EquipmentSuffixData { suffixID = suffixID, value = RollFraction(random) };

        variation.variableAttributeValues =
            [.. Enumerable.Range(0, variableAttributeCount).Select(_ => RollFraction(random))];
        variation.randomAttributeDatas = RollAttributes(random);
        return variation;
    }

    static float RollFraction(Random random) => (float)random.NextDouble();

    static uint? RollAffix(Random random, uint[]? ids, float chance) =>
        ids is { Length: > 0 } && random.NextDouble() < chance ? ids[random.Next(ids.Length)] : null;

    List<EquipmentAttributeData> RollAttributes(Random random)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(randomAttributeCount);
        if (randomAttributeCount == 0) return [];

        CharacterAttributeType[] types = [.. randomAttributes];
        RandomEx.Shuffle(random, types);
        return
        [
            .. types.Take(randomAttributeCount)
                .Select(type => new EquipmentAttributeData { type = type, value = RollFraction(random) })
                .OrderBy(attribute => attribute.type),
        ];
    }
}
