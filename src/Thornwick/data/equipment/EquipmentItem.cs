/*
 * Holds the design data of a piece of equipment and works out a copy's attributes from its level
 * and variation. FixedAttributes multiplies the fixed values by the level's factor, while
 * RolledAttributes first finds the value that each rolled fraction stands for in its range.
 * GetContribution sends both, then the prefix and the suffix, into one contribution. The display
 * methods draw on the same two helpers, so a change to either alters both the shown and the
 * contributed values.
 */
using Thornwick.Data;

namespace Thornwick;

/// <summary>
/// A weapon, a piece of armour or a ring. An owned copy carries only the fractions that it rolled, its variation; the
/// values are worked out here.
/// </summary>
public abstract partial class EquipmentItem : UpgradableItem<EquipmentUpgradeSetup>
{
    /// <summary>
    /// The chances and groups are only exported here; a copy's finished roll arrives in its
    /// variation data.
    /// </summary>
    public float hasPrefixChance = 0.5f;
    public PrefixGroupItem[] prefixGroups = [];
    public float hasSuffixChance = 0.5f;
    public SuffixGroupItem[] suffixGroups = [];
    public FixedEquipmentAttribute[] equipmentAttributes = [];

    /// <summary>Every copy has all of these.</summary>
    public EquipmentAttribute[] variableEquipmentAttributes = [];

    /// <summary>How many of <see cref="possibleRandomEquipmentAttributes"/> a copy has.</summary>
    public int randomAttributeCount;

    public EquipmentAttribute[] possibleRandomEquipmentAttributes = [];
    public EquipmentUpgradeSetups equipmentUpgradeSetups = new();

    /// <summary>
    /// Index by type of the array above. It is a snapshot: entries changed after it is built are
    /// not seen until Loaded runs again.
    /// </summary>
    Dictionary<CharacterAttributeType, EquipmentAttribute>? possibleRandomEquipmentAttributesDict;

    /// <summary>The name of the slot.</summary>
    public abstract string GetEquipmentType();

    public override IReadOnlyList<EquipmentUpgradeSetup> GetUpgradeSetups() => equipmentUpgradeSetups.upgradeSetups;

    /// <summary>The factor on every attribute at that level.</summary>
    public float GetEnhancement(uint itemLevel) =>
        EnhancingUpgradeSetup.FactorAt(itemLevel, equipmentUpgradeSetups.upgradeSetups);

    /// <summary>An id that names no such modifier gives null.</summary>
    public virtual void GetPrefixSuffix(
        out PrefixItem? prefix, out SuffixItem? suffix, EquipmentVariationData? variationData)
    {
        // A null anywhere along the chain makes the id null, and Find then returns null without
        // asking the database.
        prefix = Find<PrefixItem>(variationData?.prefixData?.prefixID);
        suffix = Find<SuffixItem>(variationData?.suffixData?.suffixID);

        static T? Find<T>(uint? id) where T : ModifierItem =>
            id == null ? null : GameItemDatabase.instance.GetItemByID<T>(id.Value);
    }

    public virtual void GetFixedContribution(uint itemLevel, ref CharacterAttributeContribution contribution)
    {
        foreach (var (type, value) in FixedAttributes(itemLevel)) contribution.Contribute(type, value);
    }

    public virtual void GetVariableContribution(
        uint itemLevel, ref CharacterAttributeContribution contribution, EquipmentVariationData? variationData)
    {
        // A copy without a variation adds nothing here and keeps just its fixed attributes.
        if (variationData is not { } variation) return;

        float enhancement = GetEnhancement(itemLevel);
        foreach (var (type, _, value) in RolledAttributes(variation, enhancement)) contribution.Contribute(type, value);

        GetPrefixSuffix(out var prefix, out var suffix, variation);
        // The prefix was found by an id from this same prefixData, which is why it can be read
        // without a null test; likewise the suffix.
        prefix?.GetContribution(ref contribution, variation.prefixData!.Value.value, enhancement);
        suffix?.GetContribution(ref contribution, variation.suffixData!.Value.value, enhancement);
    }

    /// <summary>
    /// The contribution is passed by reference through both steps, so that they add to the very
    /// value that is returned.
    /// </summary>
    public virtual CharacterAttributeContribution GetContribution(uint itemLevel, EquipmentVariationData? variationData)
    {
        var contribution = new CharacterAttributeContribution();
        GetFixedContribution(itemLevel, ref contribution);
        GetVariableContribution(itemLevel, ref contribution, variationData);
        return contribution;
    }

    /// <summary>
    /// Prefix and suffix groups are flattened into one list of ids each, and an item without groups
    /// exports null instead of an empty list. Variable attributes go out as a count and random ones
    /// as types, without their ranges, since a variation holds fractions that are turned into
    /// values by this class.
    /// </summary>
    public override GameItemData CreateGameItemData() => new EquipmentItemData(itemName, id, sellPrice.ToData())
    {
        upgradeSetups = [.. GetUpgradeSetups().Select(step => step.Export<EquipmentUpgradeSetupData>())],
        hasPrefixChance = hasPrefixChance,
        randomPrefixIDs = prefixGroups is { Length: > 0 } ? [.. prefixGroups.SelectMany(group => group.prefixes).ToIDs()] : null,
        hasSuffixChance = hasSuffixChance,
        randomSuffixIDs = suffixGroups is { Length: > 0 } ? [.. suffixGroups.SelectMany(group => group.suffixes).ToIDs()] : null,
        variableAttributeCount = variableEquipmentAttributes.Length,
        randomAttributeCount = randomAttributeCount,
        randomAttributes = [.. possibleRandomEquipmentAttributes.Select(attribute => attribute.type)],
        upgradeProgressionKeywords = upgradeProgressionKeywords,
        upgradeMissionConditionIdentifiers = upgradeMissionConditionIdentifiers,
        equipmentType = GetEquipmentType(),
    };

    protected override void Loaded()
    {
        base.Loaded();
        // Replaces an index that already exists, so that it matches the attributes as loaded.
        possibleRandomEquipmentAttributesDict = IndexRandomAttributes();
    }

    /// <summary>
    /// The first entry of a type wins. Without DistinctBy, a repeated type would make ToDictionary
    /// throw.
    /// </summary>
    Dictionary<CharacterAttributeType, EquipmentAttribute> IndexRandomAttributes() =>
        possibleRandomEquipmentAttributes.DistinctBy(each => each.type).ToDictionary(each => each.type);

    IEnumerable<FixedEquipmentAttributeDisplay> FixedAttributes(uint itemLevel)
    {
        float enhancement = GetEnhancement(itemLevel);
        // The factor multiplies the whole value: 20 at a factor of 1.1 gives 22.
        return equipmentAttributes.Select(each =>
            new FixedEquipmentAttributeDisplay(each.type, enhancement * each.value));
    }

    /// <summary>Whatever the copy rolled that the item no longer has is left out.</summary>
    IEnumerable<EquipmentAttributeDisplay> RolledAttributes(EquipmentVariationData variation, float enhancement)
    {
        // Fractions belong to attributes by position, and Zip stops at the shorter list: with 3
        // attributes and 2 stored fractions, the third is left out. Reordering the array would
        // hand the fractions of existing copies to other attributes. For a range of 10 to 20, a
        // fraction of 0.5 and a factor of 1.2 give 15 * 1.2 = 18.
        foreach (var (attribute, fraction) in variableEquipmentAttributes.Zip(variation.variableAttributeValues ?? []))
            yield return attribute.At(fraction, enhancement);

        // Covers an item that is asked for its attributes before Loaded has built the index.
        possibleRandomEquipmentAttributesDict ??= IndexRandomAttributes();
        foreach (var roll in variation.randomAttributeDatas ?? [])
        {
            // Random rolls name their type, so unlike the variable ones they survive a reordering
            // of the array.
            if (possibleRandomEquipmentAttributesDict.TryGetValue(roll.type, out var attribute))
                yield return attribute.At(roll.value, enhancement);
        }
    }
}
