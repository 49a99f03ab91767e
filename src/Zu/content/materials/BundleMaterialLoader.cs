namespace AssetBundles;

/// <summary>Gives a model's renderers their materials from other bundles, optionally those of a variant.</summary>
public sealed class BundleMaterialLoader : Behaviour
{
    /// <summary>How many live loaders have used each bundle material.</summary>
    static readonly Dictionary<LoadedMaterialInfo, int> referenceCounts = [];

    /// <summary>Each material as its first user loaded it; none when that one could not be loaded.</summary>
    static readonly Dictionary<LoadedMaterialInfo, Material?> loadedMaterials = [];

    static BundleMaterialLoader() => Engine.stopped += () =>
    {
        referenceCounts.Clear();
        loadedMaterials.Clear();
    };

    public List<BundleMaterialData> bundleMaterialDataList = [];

    /// <summary>Each material that this loader has counted, once.</summary>
    readonly List<LoadedMaterialInfo> loadedMaterialInfos = [];

    public bool isLoading { get; private set; }

    bool variantMaterialLookedUp;

    /// <summary>The variants on the same object, looked up on the first use alone.</summary>
    public VariantMaterial? variantMaterial
    {
        get
        {
            if (!variantMaterialLookedUp) (field, variantMaterialLookedUp) = (Find<VariantMaterial>(), true);
            return field;
        }
    }

    /// <summary>The materials' bundles must be loaded already.</summary>
    public void Load(string? variantName = null)
    {
        if (isDestroyed) return;

        foreach (var renderer in FindAllInChildren<Renderer>(includeInactive: true))
        {
            if (bundleMaterialDataList.Find(data => data.renderer == renderer) is not { } entry) continue;

            var materials = new Material[entry.materialProxies.Length];
            for (int slot = 0; slot < materials.Length; slot++)
            {
                var proxy = Choose(entry.materialProxies[slot], variantName);
                AddLoadedMaterialInfos(proxy);
                materials[slot] = proxy.asset!;
            }
            renderer.materials = materials;
        }
    }

    public void LoadAsync(Action? callback = null) => LoadAsync(null, callback);

    /// <summary>Finishes before it returns when every material is loaded already.</summary>
    public void LoadAsync(string? variantName, Action? callback) =>
        RoutineHandler.StartStaticRoutine(LoadAsyncRoutine(variantName, callback));

    /// <summary>Releases the materials that no other loader uses.</summary>
    public void TryUnloadMaterialAssets()
    {
        foreach (var info in loadedMaterialInfos)
        {
            if (!referenceCounts.TryGetValue(info, out int count)) continue;

            if (count > 1)
            {
                referenceCounts[info] = count - 1;
                continue;
            }

            AssetMemory.Release(loadedMaterials[info]);
            referenceCounts.Remove(info);
            loadedMaterials.Remove(info);
        }
        loadedMaterialInfos.Clear();
    }

    protected override void Destroyed() => TryUnloadMaterialAssets();

    IEnumerator LoadAsyncRoutine(string? variantName, Action? callback)
    {
        var operations = bundleMaterialDataList.SelectMany(data => data.materialProxies)
            .Select(proxy => Choose(proxy, variantName).LoadAsync(null))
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

    /// <summary>Counts the material once for this loader; its first user remembers it for all.</summary>
    void AddLoadedMaterialInfos(BundleMaterialAssetReferenceProxy proxy)
    {
        var info = new LoadedMaterialInfo(proxy.assetBundleName, proxy.assetName);
        if (loadedMaterialInfos.Contains(info)) return;

        loadedMaterialInfos.Add(info);
        if (referenceCounts.TryGetValue(info, out int count))
        {
            referenceCounts[info] = count + 1;
        }
        else
        {
            referenceCounts[info] = 1;
            loadedMaterials[info] = proxy.asset;
        }
    }

    public sealed class BundleMaterialData
    {
        public Renderer renderer = null!;

        /// <summary>One for each of the renderer's slots.</summary>
        public BundleMaterialAssetReferenceProxy[] materialProxies = [];
    }

    public readonly record struct LoadedMaterialInfo(string assetBundleName, string assetName);
}
