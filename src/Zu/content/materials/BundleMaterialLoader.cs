namespace AssetBundles;

/// <summary>Gives a model's renderers their materials from other bundles, optionally those of a variant.</summary>
public sealed class BundleMaterialLoader : Behaviour
{
    static readonly UseCounts<(string, string)> referenceCounts = new();

    public List<BundleMaterialData> bundleMaterialDataList = [];

    readonly HashSet<(string, string)> loadedMaterialInfos = [];

    public bool isLoading { get; private set; }

    public VariantMaterial? variantMaterial => field ??= Find<VariantMaterial>();

    /// <summary>The materials' bundles must be loaded already.</summary>
    public void Load(string? variantName = null)
    {
        if (isDestroyed) return;

        foreach (var renderer in FindAllInChildren<Renderer>(includeInactive: true))
        {
            if (bundleMaterialDataList.Find(data => data.renderer == renderer) is { } entry)
                renderer.materials = [.. entry.materialProxies.Select(proxy => Acquire(Choose(proxy, variantName))!)];
        }
    }

    public void LoadAsync(Action? callback = null) => LoadAsync(null, callback);

    /// <summary>Finishes before it returns when every material is loaded already.</summary>
    public void LoadAsync(string? variantName, Action? callback) =>
        RoutineHandler.StartStaticRoutine(LoadAsyncRoutine(variantName, callback));

    /// <summary>Releases the materials that no other loader uses.</summary>
    public void TryUnloadMaterialAssets() => referenceCounts.ReleaseAll(loadedMaterialInfos);

    protected override void Destroyed() => TryUnloadMaterialAssets();

    IEnumerator LoadAsyncRoutine(string? variantName, Action? callback)
    {
        var operations = bundleMaterialDataList.SelectMany(data => data.materialProxies)
            .Select(proxy => Choose(proxy, variantName).LoadAsync())
            .OfType<ILoadOperation>()
            .ToList();

        isLoading = true;
        while (operations.Count > 0)
        {
            yield return null;
            operations.RemoveAll(static operation => operation.isDone);
        }
        isLoading = false;

        Load(variantName);
        callback?.Invoke();
    }

    BundleMaterialAssetReferenceProxy Choose(BundleMaterialAssetReferenceProxy proxy, string? variantName) =>
        string.IsNullOrEmpty(variantName) ? proxy : variantMaterial?.GetMaterialProxy(variantName, proxy) ?? proxy;

    Material? Acquire(BundleMaterialAssetReferenceProxy proxy)
    {
        var material = proxy.asset;
        referenceCounts.Acquire(loadedMaterialInfos, proxy.place, material);
        return material;
    }

    public sealed class BundleMaterialData
    {
        public Renderer renderer = null!;

        /// <summary>One for each of the renderer's slots.</summary>
        public BundleMaterialAssetReferenceProxy[] materialProxies = [];
    }
}
