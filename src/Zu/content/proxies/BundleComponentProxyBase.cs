namespace AssetBundles;

/// <summary>Stands in for a template that lives in another bundle.</summary>
public abstract class BundleComponentProxyBase : Behaviour
{
    [BundleAssetReferenceProxyAssigner]
    public BundleTemplateReferenceProxy assetInBundle = new();

    public bool isAssetLoaded => assetInBundle.isLoaded;
}
