/*
 * Ties an item id, wherever one of these attributes is applied, to one kind of item in
 * GameItemDatabase. Each sealed attribute takes no arguments and hands a fixed type to
 * GameItemKindPickerAttribute, which adds the database and passes both on to ItemPickerAttribute.
 * They hold no state and check no id themselves; they only name a database and a type for whatever
 * reads the base attribute. A further kind needs one more class with its typeof, while ids from
 * another database need a class that derives from ItemPickerAttribute directly, as
 * NotificationItemPickerAttribute does.
 */
using ItemSystem;

namespace Thornwick;

/// <summary>Marks an item id as that of one kind of item in the <see cref="GameItemDatabase"/>.</summary>
public abstract class GameItemKindPickerAttribute(Type kind) : ItemPickerAttribute(typeof(GameItemDatabase), kind);

/// <summary>
/// GameItem is the base class of the ownable kinds, so this says only that the id is of something
/// ownable, not which subclass is expected.
/// </summary>
public sealed class GameItemPickerAttribute() : GameItemKindPickerAttribute(typeof(GameItem));

public sealed class ConsumableItemPickerAttribute() : GameItemKindPickerAttribute(typeof(ConsumableItem));

public sealed class AmmoItemPickerAttribute() : GameItemKindPickerAttribute(typeof(AmmoItem));

public sealed class EnhancementItemPickerAttribute() : GameItemKindPickerAttribute(typeof(EnhancementItem));

public sealed class NonConsumableItemPickerAttribute() : GameItemKindPickerAttribute(typeof(NonConsumableItem));

public sealed class CharacterItemPickerAttribute() : GameItemKindPickerAttribute(typeof(CharacterItem));

public sealed class WeaponAttachmentItemPickerAttribute() : GameItemKindPickerAttribute(typeof(WeaponAttachmentItem));

public sealed class WeaponSkinItemPickerAttribute() : GameItemKindPickerAttribute(typeof(WeaponSkinItem));

public sealed class EquippableItemPickerAttribute() : GameItemKindPickerAttribute(typeof(EquippableItem));

/// <summary>
/// CostumeItem is also the type by which CreateInventoryItemData files a lent item as a costume.
/// The attributes for single costume parts name their own types instead.
/// </summary>
public sealed class CostumeItemPickerAttribute() : GameItemKindPickerAttribute(typeof(CostumeItem));

public sealed class CostumeHeadItemPickerAttribute() : GameItemKindPickerAttribute(typeof(CostumeHeadItem));

public sealed class CostumeUpperBodyItemPickerAttribute() : GameItemKindPickerAttribute(typeof(CostumeUpperBodyItem));

public sealed class CostumeLowerBodyItemPickerAttribute() : GameItemKindPickerAttribute(typeof(CostumeLowerBodyItem));

public sealed class CostumeBackItemPickerAttribute() : GameItemKindPickerAttribute(typeof(CostumeBackItem));

public sealed class CostumeArmsItemPickerAttribute() : GameItemKindPickerAttribute(typeof(CostumeArmsItem));

public sealed class CostumeHandsItemPickerAttribute() : GameItemKindPickerAttribute(typeof(CostumeHandsItem));

public sealed class CostumeLegsItemPickerAttribute() : GameItemKindPickerAttribute(typeof(CostumeLegsItem));

public sealed class CostumeFeetItemPickerAttribute() : GameItemKindPickerAttribute(typeof(CostumeFeetItem));

public sealed class CostumeSpecialItemPickerAttribute() : GameItemKindPickerAttribute(typeof(CostumeSpecialItem));

public sealed class UpgradableItemPickerAttribute() : GameItemKindPickerAttribute(typeof(UpgradableItem));

public sealed class SkillItemPickerAttribute() : GameItemKindPickerAttribute(typeof(SkillItem));

public sealed class EquipmentItemPickerAttribute() : GameItemKindPickerAttribute(typeof(EquipmentItem));

public sealed class WeaponItemPickerAttribute() : GameItemKindPickerAttribute(typeof(WeaponItem));

public sealed class HeadItemPickerAttribute() : GameItemKindPickerAttribute(typeof(HeadItem));

public sealed class BodyItemPickerAttribute() : GameItemKindPickerAttribute(typeof(BodyItem));

public sealed class RingItemPickerAttribute() : GameItemKindPickerAttribute(typeof(RingItem));

/// <summary>
/// Modifiers, prefixes and suffixes share the database with the items themselves, so the type given
/// here is all that tells their ids apart from the others.
/// </summary>
public sealed class ModifierItemPickerAttribute() : GameItemKindPickerAttribute(typeof(ModifierItem));

public sealed class PrefixItemPickerAttribute() : GameItemKindPickerAttribute(typeof(PrefixItem));

public sealed class SuffixItemPickerAttribute() : GameItemKindPickerAttribute(typeof(SuffixItem));

public sealed class PrefixGroupItemPickerAttribute() : GameItemKindPickerAttribute(typeof(PrefixGroupItem));

public sealed class SuffixGroupItemPickerAttribute() : GameItemKindPickerAttribute(typeof(SuffixGroupItem));
