using ZuEngine.UI;

namespace AssetBundles;

/// <summary>Names a sprite in a bundle.</summary>
public sealed class BundleSpriteAssetReferenceProxy : BundleAssetReferenceProxy<Sprite>
{
    /// <summary>Loads the sprite and shows it in the image, which may be hidden meanwhile.</summary>
    public IEnumerator LoadSpriteRoutine(Image? image, bool disableWhenLoading, Action? callback)
    {
        bool wasEnabled = image != null && image.enabled;
        if (disableWhenLoading && image != null) image.enabled = false;

        yield return LoadAsync(null);

        if (image != null)
        {
            image.sprite = asset;
            if (disableWhenLoading) image.enabled = wasEnabled;
        }
        callback?.Invoke();
    }
}
