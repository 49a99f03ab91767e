namespace AssetBundles;

/// <summary>Describes a bundle of shared dependencies to a content build. The game never reads it.</summary>
public sealed class DependentAssetBundleDefinition : Asset, IBeforeSave
{
    /// <summary>What some platform forbids in a file name, and the space.</summary>
    const string Forbidden = "<>:\"\\|?* ";

    public string assetBundleName = "";
    public string assetBundleVariant = "";
    public bool persistent = true;
    public bool dontIncludeVersionString;
    public AssetType assetTypeMask = (AssetType)uint.MaxValue;

    [field: Stored]
    public List<string> persistentDependentObjects { get; private set; } = [];

    public void UpdatePersistentDependentObjects(IEnumerable<string> objects) =>
        persistentDependentObjects = [.. objects];

    public void BeforeSave() =>
        (assetBundleName, assetBundleVariant) = (Clean(assetBundleName), Clean(assetBundleVariant).Replace("/", ""));

    static string Clean(string name) =>
        string.Concat(name.Where(letter => !char.IsControl(letter) && !Forbidden.Contains(letter))).ToLowerInvariant();
}

[Flags]
public enum AssetType : uint
{
    Texture = 1,
    Material = 2,
    Shader = 4,
    Audio = 8,
    ModelOrAnim = 16,
    Template = 32,
    Scene = 64,
    DataAsset = 128,
    Font = 256,
    Lightmap = 1024,
    Other = 0x80000000,
}
