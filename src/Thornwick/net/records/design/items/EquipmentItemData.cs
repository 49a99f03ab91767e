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

    /// <summary>Rolls what is random in one copy with the shared generator.</summary>
    public EquipmentVariationData CreateEquipmentVariationData() =>
        Roll(RandomEx.NextDouble, RandomEx.Next, RandomEx.Shuffle);

    /// <summary>The same roll with a generator of the caller's, which keeps it to one thread at a time.</summary>
    public EquipmentVariationData CreateEquipmentVariationData(Random random) =>
        Roll(random.NextDouble, random.Next, indices => RandomEx.Shuffle(random, indices));

    EquipmentVariationData Roll(Func<double> nextDouble, Func<int, int> next, Action<List<int>> shuffle)
    {
        var variation = new EquipmentVariationData();
        if (randomPrefixIDs is { Length: > 0 } && nextDouble() < hasPrefixChance)
        {
            uint prefixID = randomPrefixIDs[next(randomPrefixIDs.Length)];
            variation.prefixData = new EquipmentPrefixData { prefixID = prefixID, value = (float)nextDouble() };
        }

        if (randomSuffixIDs is { Length: > 0 } && nextDouble() < hasSuffixChance)
        {
            uint suffixID = randomSuffixIDs[next(randomSuffixIDs.Length)];
            variation.suffixData = new EquipmentSuffixData { suffixID = suffixID, value = (float)nextDouble() };
        }

        var values = new List<float>(variableAttributeCount);
        for (int i = 0; i < variableAttributeCount; i++) values.Add((float)nextDouble());
        variation.variableAttributeValues = values;

        var attributes = new List<EquipmentAttributeData>(randomAttributeCount);
        if (randomAttributeCount > 0 && randomAttributes is { Length: > 0 })
        {
            List<int> indices = [.. Enumerable.Range(0, randomAttributes.Length)];
            shuffle(indices);
            for (int taken = Math.Min(randomAttributeCount, randomAttributes.Length); taken > 0; taken--)
            {
                var type = randomAttributes[indices[0]];
                attributes.Add(new EquipmentAttributeData { type = type, value = (float)nextDouble() });
                indices.RemoveAt(0);
            }
        }

        // Stable, so that equal types keep the order in which they were drawn.
        variation.randomAttributeDatas = [.. attributes.OrderBy(attribute => attribute.type)];
        return variation;
    }
}
