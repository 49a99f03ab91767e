/*
 * Turns an item's level and a copy's variation into attribute lists, a name and description texts.
 * GetDisplayInfo joins the fixed and the variable attributes, ShownAttributes sorts them, and the
 * two description methods format the result line by line. The name needs only the prefix and the
 * suffix, so it goes straight to GetVariableDisplayInfo. Without a variation only the fixed
 * attributes have values, and GetEquipmentDescription then adds what may still be rolled.
 */
using Thornwick.Data;
using Thornwick.UI;

namespace Thornwick;

public abstract partial class EquipmentItem
{
    public virtual void GetFixedDisplayInfo(
        uint itemLevel, out List<FixedEquipmentAttributeDisplay> fixedAttributeDisplays) =>
        fixedAttributeDisplays = [.. FixedAttributes(itemLevel)];

    /// <summary>The variable attributes, then the random ones, the prefix's and the suffix's.</summary>
    public virtual void GetVariableDisplayInfo(uint itemLevel, out PrefixItem? prefix, out SuffixItem? suffix,
        out List<EquipmentAttributeDisplay> variableAttributeDisplays, EquipmentVariationData? variationData)
    {
        (prefix, suffix, variableAttributeDisplays) = (null, null, []);
        // The out values are set before this test, so an unrolled copy yields no prefix, no suffix
        // and an empty list rather than null.
        if (variationData is not { } variation) return;

        float enhancement = GetEnhancement(itemLevel);
        variableAttributeDisplays.AddRange(RolledAttributes(variation, enhancement));
        GetPrefixSuffix(out prefix, out suffix, variation);
        // A prefix is found only through an id taken from prefixData, so prefixData cannot be null
        // here; the same goes for the suffix. An override of GetPrefixSuffix has to keep to that.
        prefix?.GetDisplayInfo(ref variableAttributeDisplays, variation.prefixData!.Value.value, enhancement);
        suffix?.GetDisplayInfo(ref variableAttributeDisplays, variation.suffixData!.Value.value, enhancement);
    }

    public virtual void GetDisplayInfo(uint itemLevel, out PrefixItem? prefix, out SuffixItem? suffix,
        out List<FixedEquipmentAttributeDisplay> fixedAttributeDisplays,
        out List<EquipmentAttributeDisplay> variableAttributeDisplays, EquipmentVariationData? variationData)
    {
        GetFixedDisplayInfo(itemLevel, out fixedAttributeDisplays);
        GetVariableDisplayInfo(itemLevel, out prefix, out suffix, out variableAttributeDisplays, variationData);
    }

    /// <summary>Prefix, suffix and item, in that order.</summary>
    public virtual string GetEquipmentName(uint itemLevel, EquipmentVariationData? variationData)
    {
        GetVariableDisplayInfo(itemLevel, out var prefix, out var suffix, out _, variationData);
        // OfType drops the nulls, so a missing affix leaves no stray space: null, "Swift" and
        // "Sword" give "Swift Sword".
        return string.Join(' ', new[] { prefix?.itemName, suffix?.itemName, itemName }.OfType<string>());
    }

    /// <summary>What a copy that has not been rolled yet may turn out as.</summary>
    public virtual string GetUnidentifieredEquipmentDescription(uint itemLevel) =>
        GetEquipmentDescription(itemLevel, null);

    /// <summary>A line for each attribute that is not zero.</summary>
    public virtual string GetEquipmentDescription(uint itemLevel, EquipmentVariationData? variationData)
    {
        var lines = ShownAttributes(itemLevel, variationData)
            .Where(attribute => attribute.value != 0)
            .Select(attribute => DescriptionHelper.GetDescriptionLine(attribute.type, attribute.value));
        // A null variation means not rolled yet, and only then are the possible ranges added below
        // the fixed values.
        return Paragraph(variationData == null ? lines.Concat(UnrolledLines()) : lines);
    }

    /// <summary>The description, showing how each value would change at the next level.</summary>
    public virtual string GetUpgradeEquipmentDescription(uint itemLevel, EquipmentVariationData? variationData)
    {
        // Where no further level can be reached there is nothing to compare with, so the plain
        // description stands in.
        if (!CanBeUpgraded(itemLevel)) return GetEquipmentDescription(itemLevel, variationData);

        var lines = new List<string>();
        var nextLevel = ShownAttributes(itemLevel + 1, variationData);
        // Zip pairs the two lists by position. That works because the level changes the values but
        // neither the attributes nor their order; an override that adds attributes at some level
        // would pair unlike ones.
        foreach (var ((type, value), (_, next)) in ShownAttributes(itemLevel, variationData).Zip(nextLevel))
        {
            // A change is shown even when one side is 0. An unchanged value gets a plain line, and
            // 0 that stays 0 gets none.
            if (value != next) lines.Add(DescriptionHelper.GetValueChangeDescriptionLine(type, value, next));
            else if (value != 0) lines.Add(DescriptionHelper.GetDescriptionLine(type, value));
        }
        return Paragraph(lines);
    }

    static string Paragraph(IEnumerable<string> lines) => string.Join('\n', lines).Trim();

    /// <summary>The fixed attributes and then the rolled ones, each group in the stable order of their types.</summary>
    IEnumerable<(CharacterAttributeType type, float value)> ShownAttributes(
        uint level, EquipmentVariationData? variation)
    {
        // Values of the same type are not summed: a variable attribute and a suffix of one type
        // remain two entries.
        GetDisplayInfo(level, out _, out _, out var fixedOnes, out var rolled, variation);
        return fixedOnes.OrderBy(each => each.type).Select(each => (each.type, each.value))
            .Concat(rolled.OrderBy(each => each.type).Select(each => (each.type, each.value)));
    }

    IEnumerable<string> UnrolledLines()
    {
        foreach (var attribute in variableEquipmentAttributes.OrderBy(each => each.type))
            yield return DescriptionHelper.GetDescriptionLine(attribute.type, attribute.range.min, attribute.range.max);

        // Which random attributes will come up is unknown before the roll, so just their number is
        // told.
        if (randomAttributeCount > 0) yield return DescriptionHelper.GetRandomeAttributesLine(randomAttributeCount);
    }
}
