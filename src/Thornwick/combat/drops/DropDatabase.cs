using AssetBundles;
using ItemSystem;

namespace Thornwick;

/// <summary>The kinds of drop and of mana orb.</summary>
[BundleSingletonAsset("databases/gameplay/drop", "DropDatabase", "Assets/Thornwick/Databases/Gameplay/Drop")]
public sealed class DropDatabase : ItemDatabaseBase<DropDatabase>
{
    public Drop? GetDrop(uint id) => GetItemByID<Drop>(id);
}

public sealed class DropProxy : ItemProxy<DropDatabase, Drop>;

public sealed class RecoveryProxy : ItemProxy<DropDatabase, Recovery>;

public sealed class DropPickerAttribute() : ItemPickerAttribute(typeof(DropDatabase), typeof(Drop));

public sealed class RecoveryPickerAttribute() : ItemPickerAttribute(typeof(DropDatabase), typeof(Recovery));
