using AssetBundles;
using ItemSystem;

namespace Thornwick;

/// <summary>The kinds of drop and of mana orb.</summary>
[BundleSingletonAsset("databases/gameplay/drop", "DropDatabase", "Assets/Thornwick/Databases/Gameplay/Drop")]
public sealed class DropDatabase : ItemDatabaseBase<DropDatabase>
{
    Dictionary<uint, Drop>? idToDropDict;

    public Drop? GetDrop(uint id) => (idToDropDict ??= IndexDrops()).GetValueOrDefault(id);

    protected override void Loaded()
    {
        base.Loaded();
        idToDropDict ??= IndexDrops();
    }

    /// <summary>A database that was made in code rather than loaded indexes on its first lookup.</summary>
    Dictionary<uint, Drop> IndexDrops()
    {
        var index = new Dictionary<uint, Drop>();
        foreach (var drop in GetItemsOfType<Drop>()) index[drop.id] = drop;
        return index;
    }
}

public sealed class DropProxy : ItemProxy<DropDatabase, Drop>;

public sealed class RecoveryProxy : ItemProxy<DropDatabase, Recovery>;

public sealed class DropPickerAttribute() : ItemPickerAttribute(typeof(DropDatabase), typeof(Drop));

public sealed class RecoveryPickerAttribute() : ItemPickerAttribute(typeof(DropDatabase), typeof(Recovery));
