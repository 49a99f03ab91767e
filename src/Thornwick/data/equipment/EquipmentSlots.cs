/*
 * These concrete kinds of equipment differ only in their item category and in the slot name, which
 * EquipmentItem writes into the exported data as equipmentType.
 */
using ItemSystem;

namespace Thornwick;

[ItemCategory("Head", typeof(GameItemDatabase))]
public sealed class HeadItem : EquipmentItem
{
    public override string GetEquipmentType() => "HEAD";
}

[ItemCategory("Body", typeof(GameItemDatabase))]
public sealed class BodyItem : EquipmentItem
{
    public override string GetEquipmentType() => "BODY";
}

[ItemCategory("Ring", typeof(GameItemDatabase))]
public sealed class RingItem : EquipmentItem
{
    public override string GetEquipmentType() => "RING";
}
