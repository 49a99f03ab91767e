/*
 * Turns the costume items of a loadout into costumes spawned below the model and puts them on it.
 * The EquipCostumes overloads form a chain: the one that takes a loadout picks the items, the one
 * that takes items loads and spawns what the character can wear, and the one that takes spawned
 * costumes removes the old set before it puts on the new. Created has to run before any dressing,
 * because it builds the bones map and the mounting point lookup that the costumes attach to.
 */
using System.Diagnostics.CodeAnalysis;
using Thornwick.Data;
using Thornwick.UI;
using ZuGameClient;

namespace Thornwick;

/// <summary>
/// Dresses a character's model. A player's dresses itself; previews and actors are dressed by their owners.
/// </summary>
public sealed class CostumeManager : Behaviour, IBeforeSave
{
    public Transform characterArmature = null!;
    public CharacterMountingPoint[] mountingPoints = [];
    public CharacterSkin[] skins = [];

    readonly Dictionary<string, CharacterMountingPoint> mountingPointsDict = [];
    PlayerCharacterAttributeProvider? characterAttributeProvider;
    BonesMap bonesMap = null!;
    /// <summary>
    /// Null while nothing is worn; otherwise the very list that EquipCostumes was given, sorted in
    /// place.
    /// </summary>
    List<Costume>? lastCostumes;

    public CharacterItem? character { get; set; }

    public uint characterLevel { get; set; }

    public static List<CostumeItem> GetCostumes(PlayerGameData playerGameData)
    {
        List<CostumeItem> costumes = [];
        for (var slot = LoadoutSlot.CosHead; slot <= LoadoutSlot.CosSpecial; slot++)
        {
            if (GetCostume(LoadoutSlots.ItemIn(ref playerGameData, slot)) is { } costume) costumes.Add(costume);
        }

        return costumes;
    }

    public static CostumeItem? GetCostume(TwkInventoryItemData? record) =>
        record is { } held ? GameItemDatabase.instance.GetItemByID<CostumeItem>(held.itemID) : null;

    /// <summary>
    /// The level is not set here, so the caller has to set characterLevel first, or the items are
    /// judged by the old one.
    /// </summary>
    public void EquipCostumes(CharacterItem character, PlayerGameData playerGameData, bool loadAsync)
    {
        this.character = character;
        entity.Find<WornLooks>()?.Show(playerGameData);
        EquipCostumes(GetCostumes(playerGameData), loadAsync);
    }

    /// <summary>Of several dressings under way, the last to finish loading remains.</summary>
    public void EquipCostumes(IEnumerable<CostumeItem?> costumes, bool loadAsync)
    {
        if (character == null && FindInParents<CharacterPreview>() is { } preview)
            (character, characterLevel) = (preview.character, uint.MaxValue);
        if (!entity.isActiveInScene) return;

        // Copied, because the routine may read the items over several frames while the caller's
        // sequence changes.
        List<CostumeItem?> items = [.. costumes];
        if (loadAsync) StartRoutine(LoadAndDress(items));
        else Dress(items);
    }

    /// <summary>Takes over spawned costumes. Without a character, those worn before stay on.</summary>
    public void EquipCostumes(List<Costume>? costumes)
    {
        if (character == null) return;

        UnequipCostumes();
        if (costumes == null) return;

        // Sorted before the skins choose, since each takes the first costume that changes it: of
        // priorities 10 and 128, 10 comes first and decides. Equal priorities have no fixed order,
        // as this sort is not stable.
        costumes.Sort();
        foreach (var skin in skins) skin.SetCostumes(costumes);
        foreach (var costume in costumes)
            costume.Equip(transform, character, bonesMap, mountingPointsDict, entity.layer);
        lastCostumes = costumes;
    }

    public void UnequipCostumes()
    {
        if (lastCostumes == null) return;

        foreach (var costume in lastCostumes) costume.Unequip();
        foreach (var skin in skins) skin.SetCostumes([]);
        lastCostumes = null;
    }

    public void BeforeSave()
    {
        mountingPoints = [.. FindAllInChildren<CharacterMountingPoint>(includeInactive: true)];
        skins = [.. FindAllInChildren<CharacterSkin>(includeInactive: true)];
    }

    protected override void Created()
    {
        characterAttributeProvider = FindInParents<PlayerCharacterAttributeProvider>();
        bonesMap = new(characterArmature);
        foreach (var point in mountingPoints)
        {
            // A point without an identifier can't be looked up; of two with the same one, the
            // later replaces the earlier.
            if (!string.IsNullOrEmpty(point.mountingPointIdentifier))
                mountingPointsDict[point.mountingPointIdentifier] = point;
        }
    }

    protected override void FirstTick()
    {
        if (characterAttributeProvider == null) return;

        var loadout = characterAttributeProvider.playerGameData;
        (character, characterLevel) =
            (characterAttributeProvider.GetCharacterItem(), loadout.characterInventoryItem.level);
        entity.Find<WornLooks>()?.Show(loadout);
        // The local player's own networked model is dressed at once; another player's, or one
        // without a NetworkObject, loads its assets first.
        EquipCostumes(GetCostumes(loadout), loadAsync: FindInParents<NetworkObject>() is not { isMine: true });
    }

    bool CanWear([NotNullWhen(true)] CostumeItem? item) =>
        item != null && item.IsRequirementFulfilled(character, characterLevel, strict: true);

    IEnumerator LoadAndDress(List<CostumeItem?> items)
    {
        foreach (var item in items)
        {
            if (!CanWear(item)) continue;

            foreach (var reference in item.costumeObjects)
            {
                if (!reference.isLoaded) yield return reference.LoadAsync(null);
            }
        }

        Dress(items);
    }

    void Dress(List<CostumeItem?> items)
    {
        // Checked before spawning: EquipCostumes would return without taking over the costumes,
        // and they would stay below the model unworn.
        if (character == null) return;

        List<Costume> costumes = [];
        foreach (var item in items) LoadCostumeSync(item, costumes);
        EquipCostumes(costumes);
    }

    // Spawned below the model, so that a costume goes when its wearer does.
    void LoadCostumeSync(CostumeItem? item, List<Costume> list)
    {
        // Asked again after loading, as the character or level may have changed while the routine
        // waited.
        if (!CanWear(item)) return;

        foreach (var reference in item.costumeObjects)
        {
            if (reference.asset.OrNull()?.Find<Costume>() is { } template)
                list.Add(Template.Spawn(template, transform));
        }
    }
}
