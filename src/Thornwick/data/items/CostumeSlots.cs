/*
 * Gives CostumeItem its concrete slots. The category attribute on each class ties it to the game
 * item database, and GetCostumeType supplies the name that CostumeItem writes into costumeType
 * when it creates the item data. Changing one of these strings therefore changes the exported
 * data, and a new slot needs both a category and a name of its own.
 */
using ItemSystem;

namespace Thornwick;

[ItemCategory("Costume Head", typeof(GameItemDatabase))]
public sealed class CostumeHeadItem : CostumeItem
{
    /// <summary>
    /// The COS_ at the front keeps this name distinct from the "HEAD" of HeadItem.
    /// </summary>
    public override string GetCostumeType() => "COS_HEAD";
}

[ItemCategory("Costume Upper Body", typeof(GameItemDatabase))]
public sealed class CostumeUpperBodyItem : CostumeItem
{
    public override string GetCostumeType() => "COS_UPPER_BODY";
}

[ItemCategory("Costume Lower Body", typeof(GameItemDatabase))]
public sealed class CostumeLowerBodyItem : CostumeItem
{
    public override string GetCostumeType() => "COS_LOWER_BODY";
}

[ItemCategory("Costume Back", typeof(GameItemDatabase))]
public sealed class CostumeBackItem : CostumeItem
{
    public override string GetCostumeType() => "COS_BACK";
}

[ItemCategory("Costume Arms", typeof(GameItemDatabase))]
public sealed class CostumeArmsItem : CostumeItem
{
    public override string GetCostumeType() => "COS_ARMS";
}

[ItemCategory("Costume Hands", typeof(GameItemDatabase))]
public sealed class CostumeHandsItem : CostumeItem
{
    public override string GetCostumeType() => "COS_HANDS";
}

[ItemCategory("Costume Legs", typeof(GameItemDatabase))]
public sealed class CostumeLegsItem : CostumeItem
{
    /// <summary>
    /// Legs are a slot apart from COS_LOWER_BODY, so the two names must stay different.
    /// </summary>
    public override string GetCostumeType() => "COS_LEGS";
}

[ItemCategory("Costume Feet", typeof(GameItemDatabase))]
public sealed class CostumeFeetItem : CostumeItem
{
    public override string GetCostumeType() => "COS_FEET";
}

[ItemCategory("Costume Special", typeof(GameItemDatabase))]
public sealed class CostumeSpecialItem : CostumeItem
{
    public override string GetCostumeType() => "COS_SPECIAL";
}
