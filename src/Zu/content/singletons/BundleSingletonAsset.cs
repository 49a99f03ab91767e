using System.Reflection;

namespace AssetBundles;

/// <summary>What tools see of a <see cref="BundleSingletonAsset{T}"/> whose type they do not know.</summary>
public abstract class BundleSingletonAsset : Asset
{
    internal const string NotLoadedError = "Use LoadFromAssetBundle() first";

    /// <summary>The singleton types of the assemblies that live in a bundle, in the order of their names.</summary>
    public static IEnumerable<(Type type, BundleSingletonAssetAttribute place)> TypesOf(params Assembly[] assemblies) =>
        from type in assemblies.SelectMany(assembly => assembly.GetExportedTypes())
        where !type.IsAbstract && type.IsSubclassOf(typeof(BundleSingletonAsset))
        let place = type.GetCustomAttribute<BundleSingletonAssetAttribute>()
        where place is { assetBundleName: not "" }
        orderby type.FullName
        select (type, place);

    /// <summary>
    /// Makes this its type's instance, for programs that get their content without the bundle manager.
    /// </summary>
    public abstract void BecomeInstance();

    internal static TAttribute PlaceOf<TAttribute>(Type type) where TAttribute : BundleAssetAttribute =>
        type.GetCustomAttribute<TAttribute>()
        ?? throw new InvalidOperationException($"{type} has no {typeof(TAttribute).Name} to name its bundle");
}

/// <summary>A document or database of which the game holds one, loaded from its bundle at start-up.</summary>
public abstract class BundleSingletonAsset<T> : BundleSingletonAsset where T : BundleSingletonAsset<T>
{
    static T? loaded;

    static BundleSingletonAsset() => Engine.stopped += () => loaded = null;

    /// <summary>Never starts a load: until one has succeeded this logs an error and is null.</summary>
    public static T instance
    {
        get
        {
            if (loaded == null) Log.Error(NotLoadedError);
            return loaded.OrNull()!;
        }
    }

    public static bool isInstantiated => loaded != null;

    public static BundleSingletonAssetAttribute bundleSingletonAssetAttribute =>
        field ??= PlaceOf<BundleSingletonAssetAttribute>(typeof(T));

    public static string assetBundleName => bundleSingletonAssetAttribute.assetBundleName;
    public static string assetName => bundleSingletonAssetAttribute.assetName;
    public static string defaultPath => bundleSingletonAssetAttribute.defaultPath;

    /// <summary>A failed load leaves the instance as it was; a bundle without the asset leaves none.</summary>
    public static ILoadOperation LoadFromAssetBundle() => new SingletonAssetLoadOperation();

    public sealed override void BecomeInstance() => loaded = (T)this;

    sealed class SingletonAssetLoadOperation()
        : AssetDeliveryOperation<T>(assetBundleName, assetName, asset => loaded = asset);
}
