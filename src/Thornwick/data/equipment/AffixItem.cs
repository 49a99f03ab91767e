using ItemSystem;

namespace Thornwick;

/// <summary>A word in a copy's name that brings one more attribute.</summary>
public abstract class AffixItem : ModifierItem
{
    public EquipmentAttribute equipmentAttribute = new();

    /// <summary>The value is the rolled fraction of the attribute's range.</summary>
    public virtual void GetContribution(
        ref CharacterAttributeContribution contribution, float value, float enhancement) =>
        contribution.Contribute(equipmentAttribute.type, equipmentAttribute.At(value, enhancement).value);

    /// <inheritdoc cref="GetContribution"/>
    public virtual void GetDisplayInfo(
        ref List<EquipmentAttributeDisplay> attributeDisplays, float value, float enhancement) =>
        attributeDisplays.Add(equipmentAttribute.At(value, enhancement));
}

[ItemCategory("Prefix Modifier", typeof(GameItemDatabase))]
public class PrefixItem : AffixItem;

[ItemCategory("Suffix Modifier", typeof(GameItemDatabase))]
public class SuffixItem : AffixItem;
