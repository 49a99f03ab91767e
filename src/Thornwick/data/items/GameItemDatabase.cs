using AssetBundles;
using ItemSystem;

namespace Thornwick;

/// <summary>Everything that can be owned, and the prefixes and suffixes of equipment.</summary>
[BundleSingletonAsset("databases/gameitem", "GameItemDatabase", "Assets/Thornwick/Databases/Gameplay/GameItem")]
public sealed class GameItemDatabase : ItemDatabaseBase<GameItemDatabase>;

public sealed class CharacterItemProxy : ItemProxy<GameItemDatabase, CharacterItem>;

public sealed class ConsumableItemProxy : ItemProxy<GameItemDatabase, ConsumableItem>;
