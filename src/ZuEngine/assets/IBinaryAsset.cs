namespace ZuEngine;

/// <summary>
/// An asset whose bulk is a file of its own in the bundle, beside its stored fields. Both methods may run on any
/// thread, side by side with those of other assets, so they touch nothing but this asset.
/// </summary>
public interface IBinaryAsset
{
    /// <summary>Without the dot, such as "glb" or "png".</summary>
    string bodyExtension { get; }

    /// <summary>Must give the same bytes for the same asset every time.</summary>
    byte[] WriteBody();

    /// <summary>
    /// Runs after the stored fields have been filled and before any load hook. The array may be kept.
    /// </summary>
    void ReadBody(byte[] body);
}
