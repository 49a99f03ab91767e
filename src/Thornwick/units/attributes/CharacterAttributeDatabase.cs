using AssetBundles;
using ItemSystem;

namespace Thornwick;

/// <summary>The base attributes of every kind of character, and the kinds of status effect.</summary>
[BundleSingletonAsset(
    "databases/gameplay/characterattribute", "CharacterAttributeDatabase",
    "Assets/Thornwick/Databases/CharacterAttribute")]
public sealed class CharacterAttributeDatabase : ItemDatabaseBase<CharacterAttributeDatabase>;
