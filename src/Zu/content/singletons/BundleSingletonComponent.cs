namespace AssetBundles;

/// <summary>
/// A component of which the game holds one, on a template in a bundle. The template is never spawned.
/// </summary>
public abstract class BundleSingletonComponent<T> : Behaviour where T : Component
{
    static T? loaded;

    static BundleSingletonComponent() => Engine.stopped += () => loaded = null;

    /// <summary>Never starts a load: until one has succeeded this logs an error and is null.</summary>
    public static T asset
    {
        get
        {
            if (loaded == null) Log.Error(BundleSingletonAsset.NotLoadedError);
            return loaded.OrNull()!;
        }
    }

    public static BundleAssetAttribute bundleAssetAttribute =>
        field ??= BundleSingletonAsset.PlaceOf<BundleAssetAttribute>(typeof(T));

    public static string assetBundleName => bundleAssetAttribute.assetBundleName;
    public static string assetName => bundleAssetAttribute.assetName;

    public static ILoadOperation LoadFromAssetBundle() => new SingletonComponentLoadOperation();

    sealed class SingletonComponentLoadOperation()
        : AssetDeliveryOperation<Entity>(assetBundleName, assetName, template =>
            loaded = template.OrNull()?.FindInChildren<T>(includeInactive: true));
}
