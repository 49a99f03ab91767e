namespace AssetBundles;

/// <summary>A settings document. Each carries a <see cref="DocumentAttribute"/>.</summary>
public abstract class Document<T> : BundleSingletonAsset<T> where T : Document<T>;
