namespace AssetBundles;

/// <summary>Places one copy of a bundled template, known by a component on its root, under its own entity.</summary>
public abstract class BundleComponentProxy<T> : BundleComponentProxyBase where T : Component
{
    /// <summary>The component on the template's root; null while unloaded, and for a proxy that names none.</summary>
    public T? asset
    {
        get
        {
            if (field == null && assetInBundle.assigned) field = assetInBundle.asset?.Find<T>();
            return field;
        }
    }

    public T? instantiatedAsset { get; private set; }

    /// <summary>False when the copy is there already or the template is not to be had.</summary>
    public bool InstantiateAsset()
    {
        if (instantiatedAsset != null || asset is not { } template) return false;

        PreInstantiateAsset(template);
        instantiatedAsset = Template.Spawn(template, transform);
        instantiatedAsset.transform.localPosition = Vector3.Zero;
        instantiatedAsset.transform.localRotation = Quaternion.Identity;
        PostInstantiateAsset(template);
        return true;
    }

    protected virtual void PreInstantiateAsset(T template)
    {
    }

    protected virtual void PostInstantiateAsset(T template)
    {
    }
}
