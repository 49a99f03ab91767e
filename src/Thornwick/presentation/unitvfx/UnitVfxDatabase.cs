/*
 * Finds unit effects by item id through a dictionary built when the database loads. The proxies
 * and picker attributes below tie this database to one of its two item types and add no logic.
 */
using AssetBundles;
using ItemSystem;

namespace Thornwick;

/// <summary>Unit effects and mounting effects.</summary>
[BundleSingletonAsset(
    "databases/gameplay/unitvfx", "UnitVfxDatabase", "Assets/Thornwick/Databases/Gameplay/UnitVfx")]
public sealed class UnitVfxDatabase : ItemDatabaseBase<UnitVfxDatabase>
{
    /// <summary>
    /// Empty until Loaded replaces it, so earlier look-ups give null.
    /// </summary>
    Dictionary<uint, UnitVfx> idToUnitVfxDict = [];

    public UnitVfx? GetUnitVfx(uint id) => idToUnitVfxDict.GetValueOrDefault(id);

    protected override void Loaded()
    {
        base.Loaded();
        // ToDictionary throws on a repeated id, so ids must be unique among the unit effects.
        idToUnitVfxDict = GetItemsOfType<UnitVfx>().ToDictionary(item => item.id);
    }
}

public sealed class UnitVfxProxy : ItemProxy<UnitVfxDatabase, UnitVfx>;

public sealed class UnitMountingVfxProxy : ItemProxy<UnitVfxDatabase, UnitMountingVfx>;

public sealed class UnitVfxPickerAttribute() : ItemPickerAttribute(typeof(UnitVfxDatabase), typeof(UnitVfx));

public sealed class UnitMountingVfxPickerAttribute()
    : ItemPickerAttribute(typeof(UnitVfxDatabase), typeof(UnitMountingVfx));
