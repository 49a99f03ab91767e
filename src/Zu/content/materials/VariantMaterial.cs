/*
 * Finds the material that replaces one of a model's own, in two lookups: from the variant's name
 * to its data, then from the original's bundle and asset names to the replacement. Both tables are
 * built by the first request that needs them and then kept, so later changes to the arrays go
 * unseen. A null answer makes BundleMaterialLoader keep the original.
 */
namespace AssetBundles;

/// <summary>Lists the materials that replace a model's own in each of its variants. Later entries win.</summary>
public sealed class VariantMaterial : Component
{
    public VariantMaterialData[] variantMaterialDataSet = [];

    Dictionary<string, VariantMaterialData>? variants;

    /// <summary>Null when the variant does not replace that material.</summary>
    public BundleMaterialAssetReferenceProxy? GetMaterialProxy(
        string? variantName, BundleMaterialAssetReferenceProxy originalMaterial)
    {
        // Grouping first lets a variant name occur twice, where ToDictionary alone would throw on
        // the second.
        variants ??= variantMaterialDataSet.GroupBy(variant => variant.variantName)
            .ToDictionary(group => group.Key, group => group.Last());
        return variantName != null && variants.TryGetValue(variantName, out var variant)
            ? variant.GetMaterialProxy(new(originalMaterial.assetBundleName, originalMaterial.assetName))
            : null;
    }

    public sealed class VariantMaterialData
    {
        public string variantName = "";
        public MaterialVariation[] materialVariations = [];

        Dictionary<AssetBundleAsset, BundleMaterialAssetReferenceProxy>? replacements;

        internal BundleMaterialAssetReferenceProxy? GetMaterialProxy(AssetBundleAsset original)
        {
            replacements ??= materialVariations.GroupBy(variation => new AssetBundleAsset(
                    variation.originalMaterial.assetBundleName, variation.originalMaterial.assetName))
                .ToDictionary(group => group.Key, group => group.Last().variantMaterial);
            return replacements.GetValueOrDefault(original);
        }
    }

    public sealed class MaterialVariation
    {
        public BundleMaterialAssetReferenceProxy originalMaterial = new();
        public BundleMaterialAssetReferenceProxy variantMaterial = new();
    }

    /// <summary>
    /// Equal when both names are, so another proxy object that names the same asset still finds its
    /// replacement.
    /// </summary>
    public readonly record struct AssetBundleAsset(string assetBundleName, string assetName);
}
