/*
 * Builds a held rifle with a loader for its plain material and a variant that swaps in a tinted
 * one, then defines the skin item that names this variant. Model and materials are published as
 * on-demand bundle proxies.
 */
using AssetBundles;

namespace Thornwick.Authoring;

/// <summary>A rifle whose material is fetched only when it is shown, and the skin that swaps that material.</summary>
public sealed class WeaponSkins : IContentModule
{
    const string ModelBundle = "weapons/models", MaterialBundle = "weapons/materials", Variant = "Moonlit";

    public WeaponSkins(ContentSet content)
    {
        BundleMaterialAssetReferenceProxy Tinted(string name, Color tint) =>
            content.Proxy(MaterialBundle, name, new Material("Lit") { color = tint }, onDemand: true);

        // The same plain proxy goes to the loader and to the variant's originalMaterial, which
        // ties the swap to the material that the rifle wears.
        var (plain, moonlit) = (Tinted("Plain", Color.white), Tinted(Variant, Palette.mana));
        var weapons = content.Use<Weapons>();
        var model = weapons.HeldRifle();
        model.With(
            new BundleMaterialLoader
            {
                bundleMaterialDataList = [new() { renderer = model.Get<MeshRenderer>(), materialProxies = [plain] }],
            },
            new VariantMaterial
            {
                variantMaterialDataSet =
                [
                    new()
                    {
                        // This must equal the variantName of the skin item below; the shared
                        // constant keeps the two in step.
                        variantName = Variant,
                        materialVariations = [new() { originalMaterial = plain, variantMaterial = moonlit }],
                    },
                ],
            });
        content.Proxy(ModelBundle, model, onDemand: true);

        var skin = new WeaponSkinItem { variantName = Variant };
        content.Define(content.Singleton<GameItemDatabase>(), "Moonlit Finish", "Acabado lunar", skin)
            .Described(content, "Gives a rifle the sheen of a clear night.",
                "Da a un fusil el brillo de una noche clara.")
            .Pictured(content, weapons.RiflePicture(1));
    }
}
