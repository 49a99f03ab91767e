namespace AssetBundles;

/// <summary>Releases its renderers' materials once no other such component holds them.</summary>
public sealed class MaterialResourcesUnloader : Behaviour
{
    static readonly UseCounts<Material> counts = new();

    public Renderer[] renderers = [];

    readonly HashSet<Material> counted = [];

    protected override void Created()
    {
        foreach (var material in renderers.SelectMany(renderer => renderer.materials))
        {
            if (material != null) counts.Acquire(counted, material, material);
        }
    }

    /// <summary>A material that was destroyed meanwhile is passed over, and keeps its count.</summary>
    protected override void Destroyed()
    {
        counted.RemoveWhere(material => !material.IsAlive());
        counts.ReleaseAll(counted);
        renderers = [];
    }
}
