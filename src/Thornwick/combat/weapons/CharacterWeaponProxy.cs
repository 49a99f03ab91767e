using AssetBundles;

namespace Thornwick;

/// <summary>Stands in for a weapon that is fetched from its bundle, and skinned, only when it is shown.</summary>
public class CharacterWeaponProxy : BundleComponentProxy<CharacterWeapon>
{
    public uint weaponIdentityID;

    bool loadedMaterialOnce;

    public WeaponSkinItem? currentSkinItem { get; private set; }

    public uint GetID() => weaponIdentityID;

    /// <summary>Nothing to prepare: the weapon is fetched when it is first shown.</summary>
    public void Setup()
    {
    }

    public void Show(bool asyncLoadMaterials, Action? callback = null) =>
        Show(currentSkinItem, asyncLoadMaterials, callback);

    public void Show(WeaponSkinItem? skinItem, bool asyncLoadMaterials, Action? callback = null)
    {
        InstantiateCharacterWeapon(disableOnInstantiated: false, skinItem, asyncLoadMaterials, callback);
        instantiatedAsset.OrNull()?.Show();
    }

    public void InstantiateCharacterWeapon(
        bool disableOnInstantiated, WeaponSkinItem? skinItem, bool asyncLoadMaterials, Action? callback = null)
    {
        bool isNew = instantiatedAsset == null;
        if (isNew) InstantiateAsset();
        LoadMaterial(skinItem, asyncLoadMaterials, callback);
        if (isNew && disableOnInstantiated) instantiatedAsset.OrNull()?.Hide();
    }

    /// <summary>The callback runs only if there was something to load.</summary>
    public void LoadMaterial(WeaponSkinItem? skinItem, bool asyncLoadMaterials, Action? callback = null)
    {
        if (instantiatedAsset == null || (loadedMaterialOnce && currentSkinItem == skinItem)) return;

        if (instantiatedAsset.Find<BundleMaterialLoader>() is { } loader)
        {
            if (asyncLoadMaterials)
            {
                loader.LoadAsync(skinItem?.variantName, callback);
            }
            else
            {
                loader.Load(skinItem?.variantName);
                callback?.Invoke();
            }
        }

        (currentSkinItem, loadedMaterialOnce) = (skinItem, true);
    }

    /// <summary>When destructive, the next <c>Show</c> makes the weapon anew.</summary>
    public void Hide(bool destructive)
    {
        if (instantiatedAsset == null) return;

        if (destructive)
        {
            (currentSkinItem, loadedMaterialOnce) = (null, false);
            instantiatedAsset.entity.DestroyNow();
        }
        else
        {
            instantiatedAsset.Hide();
        }
    }

    public void Reset() => instantiatedAsset.OrNull()?.Reset();
}
