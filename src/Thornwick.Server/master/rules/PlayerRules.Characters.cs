/*
 * Manages the player's characters: what they wear, which upgrade nodes they own and what they take
 * into a game. Loadouts and node sets are stored under the character's inventory item id, while
 * the upgrade graph is found by its design id. Character vets an id before those stores are read
 * or written here. Fits decides what a slot takes, both for a loadout sent in and for one put
 * together after a purchase. Both Outfit methods return the same pair of loadout and upgrades, one
 * from owned items, the other from design data alone.
 */
using Thornwick.Data;
using Thornwick.Utils;

namespace Thornwick.Server;

sealed partial class PlayerRules
{
    public List<CharacterEquipmentData> Loadouts() =>
        [.. state.items.Where(item => DesignOf(item) is CharacterItemData).Select(item => LoadoutOf(item.id))];

    /// <summary>
    /// The id goes through Character first, so an id that is not an owned character is refused. A
    /// character without a stored loadout gets an empty one, which is not saved.
    /// </summary>
    public CharacterEquipmentData LoadoutOf(uint characterID) => state.loadouts.GetValueOrDefault(
        Character(characterID).id, new CharacterEquipmentData { characterInventoryItemID = characterID });

    public void SetLoadout(CharacterEquipmentData loadout)
    {
        // Collects the ids seen so far: Add returns false on a repeat, so one ring cannot fill
        // both ring slots.
        var worn = new HashSet<uint>();
        foreach (var slot in LoadoutSlots.all)
        {
            // Empty slots are skipped. An id the player does not own has no design, which fits no
            // slot, so it is refused here as well.
            if (LoadoutSlots.IdIn(ref loadout, slot) is { } id) Refusal.Unless(worn.Add(id) && Fits(slot, DesignOf(state.FindItem(id))));
        }

        // Stored only after the whole loadout has passed, so a refusal leaves the earlier one in
        // place.
        state.loadouts[Character(loadout.characterInventoryItemID).id] = loadout;
    }

    public CharacterUpgradeState UpgradesOf(uint characterID)
    {
        var graph = GraphOf(Character(characterID, GetCharacterUpgradeStateResult.Invalid));
        // Sized by the highest node id, not by the number of nodes. DefaultIfEmpty gives 0 for a
        // character without a graph, where Max alone would throw.
        var upgrades = new CharacterUpgradeState(graph.Select(node => node.id).DefaultIfEmpty().Max());
        foreach (uint nodeID in state.upgradeNodes.GetValueOrDefault(characterID, []))
            upgrades.SetUpgraded(nodeID, true);
        return upgrades;
    }

    /// <summary>Each node also raises the character's level, which is what equipment asks for.</summary>
    public CharacterUpgradeState Upgrade(UpgradeCharacterRequest request)
    {
        var character = Character(request.characterInventoryItemID, UpgradeResult.Invalid);
        // Puts the set into the state even when it is new, so that the Add below reaches what is
        // stored.
        var owned = state.upgradeNodes[character.id] = state.upgradeNodes.GetValueOrDefault(character.id, []);
        var node = Array.Find(GraphOf(character), node => node.id == request.nodeUID);
        // The order counts: a node must exist and have all its parents owned before Add runs, and
        // Add itself turns down a node that is already owned.
        Refusal.Unless(node != null && owned.IsSupersetOf(node.parents) && owned.Add(node.id), UpgradeResult.Invalid);

        Charge(node.cost, UpgradeResult.NotAffordable);
        // The level is the number of owned nodes, so the third node makes level 3.
        Replace(character with { level = (uint)owned.Count });
        Achieve(node.keywords, node.missionConditions);
        return UpgradesOf(character.id);
    }

    /// <summary>The loadout that enters a game. Without a choice, the player's first character plays.</summary>
    public (PlayerGameData loadout, CharacterUpgradeState upgrades) Outfit(uint? characterID)
    {
        uint id = characterID ?? state.items.Find(item => DesignOf(item) is CharacterItemData).id;
        return (LoadoutSlots.Resolve(LoadoutOf(id), Character(id), state.FindItem), UpgradesOf(id));
    }

    public (PlayerGameData loadout, CharacterUpgradeState upgrades) Outfit(CustomPlayerSetupData setup)
    {
        // Makes a copy that never enters the inventory. An empty slot or an unknown item id gives
        // null, which only the character slot turns into a refusal.
        TwkInventoryItemData? Lend(CustomItemData slot) =>
            slot.itemID is { } id && design.items.TryGetValue(id, out var item) ? NewCopy(item, slot.itemLevel) : null;

        var loadout = new PlayerGameData
        {
            characterInventoryItem = Lend(setup.character) ?? throw new Refusal(),
            skill1InventoryItem = Lend(setup.skill1),
            skill2InventoryItem = Lend(setup.skill2),
            skill3InventoryItem = Lend(setup.skill3),
            rangedWeaponInventoryItem = Lend(setup.weapon),
            headInventoryItem = Lend(setup.head),
            bodyInventoryItem = Lend(setup.body),
            ring1InventoryItem = Lend(setup.ring1),
            ring2InventoryItem = Lend(setup.ring2),
        };
        return (loadout, new CharacterUpgradeState(0));
    }

    /// <summary>A character that is sold together with its gear arrives wearing it, ready for its first stage.</summary>
    void DressNewCharacter(List<TwkInventoryItemData> bought)
    {
        int character = bought.FindIndex(item => DesignOf(item) is CharacterItemData);
        // Nothing to do without a new character, or when the character is all that was added.
        if (character < 0 || bought.Count == 1) return;

        var loadout = LoadoutOf(bought[character].id);
        foreach (var slot in LoadoutSlots.all)
        {
            // Takes the first fitting item and then removes it from the list, so two bought rings
            // go to Ring1 and Ring2. The list is the caller's copy, so the inventory keeps the
            // items.
            int fitting = bought.FindIndex(item => Fits(slot, DesignOf(item)));
            if (fitting < 0) continue;

            LoadoutSlots.IdIn(ref loadout, slot) = bought[fitting].id;
            bought.RemoveAt(fitting);
        }

        SetLoadout(loadout);
    }

    /// <summary>
    /// A null item matches no arm with a type test and so fits nowhere. Both weapon slots accept
    /// the same equipment type.
    /// </summary>
    static bool Fits(LoadoutSlot slot, GameItemData? item) => slot switch
    {
        LoadoutSlot.Skill1 or LoadoutSlot.Skill2 or LoadoutSlot.Skill3 => item is SkillItemData,
        LoadoutSlot.RangedWeapon or LoadoutSlot.MeleeWeapon => item is EquipmentItemData { equipmentType: "WEAPON" },
        LoadoutSlot.Head => item is EquipmentItemData { equipmentType: "HEAD" },
        LoadoutSlot.Body => item is EquipmentItemData { equipmentType: "BODY" },
        LoadoutSlot.Ring1 or LoadoutSlot.Ring2 => item is EquipmentItemData { equipmentType: "RING" },
        // The costume slots are named after the costume types: CosUpperBody takes "COS_UPPER_BODY".
        _ => item is CostumeItemData costume
            && costume.costumeType.Replace("_", "").Equals(slot.ToString(), StringComparison.OrdinalIgnoreCase),
    };

    TwkInventoryItemData Character(uint id, Enum? refusal = null) =>
        state.FindItem(id) is { } item && DesignOf(item) is CharacterItemData ? item : throw new Refusal(refusal);

    /// <summary>
    /// Without a graph the result is empty, so each upgrade asked for is refused as an unknown
    /// node.
    /// </summary>
    UpgradeNode[] GraphOf(TwkInventoryItemData character) =>
        design.upgradeGraphs.GetValueOrDefault(character.itemID, []);
}
