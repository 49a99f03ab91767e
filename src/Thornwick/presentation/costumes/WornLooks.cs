using Thornwick.Data;

namespace Thornwick;

/// <summary>
/// The head and body armour on a hero's model, each piece shaped as the item worn in its place, or left off when the
/// place is empty. Until it is told what is worn, a model shows what it was made with.
/// </summary>
public sealed class WornLooks : Behaviour
{
    public SkinnedRenderer head = null!;
    public SkinnedRenderer body = null!;
    public List<Look> looks = [];

    public static EquipmentItem? ItemOf(TwkInventoryItemData? record) =>
        record is { } worn ? GameItemDatabase.instance.GetItemByID<EquipmentItem>(worn.itemID) : null;

    public void Show(PlayerGameData loadout) => Show(
        ItemOf(loadout.headInventoryItem), ItemOf(loadout.bodyInventoryItem),
        CostumeManager.GetCostume(loadout.cosHeadInventoryItem) != null);

    /// <summary>A costume on the head is what shows there, in place of the armour.</summary>
    public void Show(EquipmentItem? headItem, EquipmentItem? bodyItem, bool isHeadDressed)
    {
        Wear(head, isHeadDressed ? null : headItem);
        Wear(body, bodyItem);
    }

    /// <summary>The shape that a piece of this model has for the item, or null if the item has none here.</summary>
    public Mesh? LookOf(SkinnedRenderer piece, EquipmentItem? item)
    {
        if (item == null) return null;

        foreach (var look in looks)
        {
            if (look.piece == piece && look.item.id == item.id) return look.mesh;
        }

        return null;
    }

    void Wear(SkinnedRenderer piece, EquipmentItem? item)
    {
        var mesh = LookOf(piece, item);
        if (mesh != null) piece.mesh = mesh;
        piece.entity.isActive = mesh != null;
    }

    public sealed class Look
    {
        public EquipmentItem item = null!;
        public SkinnedRenderer piece = null!;
        public Mesh mesh = null!;
    }
}
