/*
 * Gives each kind of loadout slot a struct of its own, so that the compiler accepts only an item
 * of the matching type. GetItem and GetLevel then let TwkInventoryHelper read them all alike
 * through IInventoryItemDataProvider. A default value has a null item and level 0, which the
 * helper treats as an empty slot.
 */
namespace Thornwick;

public record struct CustomCharacterData(CharacterItem? item, uint level = 0) : IInventoryItemDataProvider
{
    /// <summary>
    /// A declared field takes the place of the property that the record would generate, so the
    /// parameter has to be copied in here or it would be lost.
    /// </summary>
    public CharacterItem? item = item;
    public uint level = level;

    public readonly GameItem? GetItem() => item;

    public readonly uint GetLevel() => level;
}

public record struct CustomSkillData(SkillItem? item, uint level = 0) : IInventoryItemDataProvider
{
    public SkillItem? item = item;
    public uint level = level;

    public readonly GameItem? GetItem() => item;

    public readonly uint GetLevel() => level;
}

public record struct CustomWeaponData(WeaponItem? item, uint level = 0) : IInventoryItemDataProvider
{
    public WeaponItem? item = item;
    public uint level = level;

    public readonly GameItem? GetItem() => item;

    public readonly uint GetLevel() => level;
}

public record struct CustomHeadData(HeadItem? item, uint level = 0) : IInventoryItemDataProvider
{
    public HeadItem? item = item;
    public uint level = level;

    public readonly GameItem? GetItem() => item;

    public readonly uint GetLevel() => level;
}

public record struct CustomBodyData(BodyItem? item, uint level = 0) : IInventoryItemDataProvider
{
    public BodyItem? item = item;
    public uint level = level;

    public readonly GameItem? GetItem() => item;

    public readonly uint GetLevel() => level;
}

public record struct CustomRingData(RingItem? item, uint level = 0) : IInventoryItemDataProvider
{
    public RingItem? item = item;
    public uint level = level;

    public readonly GameItem? GetItem() => item;

    public readonly uint GetLevel() => level;
}
