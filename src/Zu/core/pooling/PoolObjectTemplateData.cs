using AssetBundles;

namespace ObjectPooling;

/// <summary>How one template is pooled. Pools tell these records apart by identity.</summary>
public sealed class PoolObjectTemplateData
{
    public Entity? template;

    /// <summary>Used when there is no <see cref="template"/>.</summary>
    public BundleTemplateReferenceProxy templateProxy = new();

    /// <summary>A name by which the template can also be spawned.</summary>
    public string optionalIdentifier = "";

    public int preloadAmount;
    public bool limitInstance;
    public int limitAmount = 10;

    /// <summary>At the limit, recycle the oldest instance rather than refuse.</summary>
    public bool limitFIFO = true;

    public bool despawnAllOnSceneUnload = true;

    /// <summary>Null while a bundled template's bundle is not loaded.</summary>
    public Entity? GetTemplate() => template != null ? template : templateProxy.asset;
}
