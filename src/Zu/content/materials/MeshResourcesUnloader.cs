namespace AssetBundles;

/// <summary>Releases its renderers' meshes once no other such component holds them.</summary>
public sealed class MeshResourcesUnloader : Behaviour
{
    static readonly UseCounts<Mesh> counts = new();

    public MeshRenderer[] meshFilters = [];
    public SkinnedRenderer[] skinnedMeshRenderers = [];

    readonly HashSet<Mesh> counted = [];

    protected override void Created()
    {
        var meshes = meshFilters.Select(each => each.mesh).Concat(skinnedMeshRenderers.Select(each => each.mesh));
        foreach (var mesh in meshes)
        {
            if (mesh != null) counts.Acquire(counted, mesh, mesh);
        }
    }

    /// <summary>A mesh that was destroyed meanwhile is passed over, and keeps its count.</summary>
    protected override void Destroyed()
    {
        counted.RemoveWhere(mesh => !mesh.IsAlive());
        counts.ReleaseAll(counted);
        (meshFilters, skinnedMeshRenderers) = ([], []);
    }
}
