using AssetBundles;

namespace Thornwick;

/// <summary>Other materials for one <see cref="CharacterSkin"/>, while a costume is worn.</summary>
public sealed class CharacterSkinModifier
{
    public string skinIdentifier = "";
    public BundleMaterialAssetReferenceProxy[] materials = [];
}

public sealed class CharacterSkinModifiers
{
    public CharacterSkinModifier[] modifiers = [];
}
