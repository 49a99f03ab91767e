namespace AssetBundles;

/// <summary>Lists the materials that replace a model's own in each of its variants. Later entries win.</summary>
public sealed class VariantMaterial : Component
{
    public VariantMaterialData[] variantMaterialDataSet = [];

    /// <summary>Null when the variant does not replace that material.</summary>
    public BundleMaterialAssetReferenceProxy? GetMaterialProxy(
        string? variantName, BundleMaterialAssetReferenceProxy originalMaterial) =>
        variantMaterialDataSet.LastOrDefault(variant => variant.variantName == variantName)?.materialVariations
            .LastOrDefault(variation => variation.originalMaterial.place == originalMaterial.place)?.variantMaterial;

    public sealed class VariantMaterialData
    {
        public string variantName = "";
        public MaterialVariation[] materialVariations = [];
    }

    public sealed class MaterialVariation
    {
        public BundleMaterialAssetReferenceProxy originalMaterial = new();
        public BundleMaterialAssetReferenceProxy variantMaterial = new();
    }
}
