namespace ZuEngine.Navigation;

/// <summary>
/// Makes its scene walkable. When the scene is built, it bakes a mesh from the solid colliders of all static, active
/// entities; while it is live, <see cref="Nav"/> and the agents use that mesh.
/// </summary>
public sealed class NavSurface : Behaviour, IBeforeSave
{
    public NavBakeSettings settings = new();

    [Stored] Vector3[] corners = [];
    [Stored] int[] neighbours = [];

    NavMap? map;

    /// <summary>Replaces the mesh. The entities may be dormant.</summary>
    public void Bake(IEnumerable<Entity> roots)
    {
        List<Convex> solids = [];
        var colliders = roots.Where(root => root.isActive).SelectMany(root => root.FindAllInChildren<Collider>());
        foreach (var collider in colliders)
        {
            if (collider is { enabled: true, isSolid: true, entity.isStatic: true }
                && settings.layers.Contains(collider.entity.layer))
                collider.AddSolids(solids);
        }

        Withdraw();
        (corners, neighbours) = NavBaker.Bake(solids.FindAll(solid => solid.isSound), settings);
        if (isLive) Offer();
    }

    void IBeforeSave.BeforeSave()
    {
        if (corners.Length == 0) Bake(entity.scene?.roots ?? [transform.root.entity]);
    }

    protected override void Enabled() => Offer();

    protected override void Disabled() => Withdraw();

    void Offer()
    {
        if (corners.Length > 0) Nav.maps.Add(map = new NavMap(corners, neighbours));
    }

    void Withdraw()
    {
        if (map != null) Nav.maps.Remove(map);
        map = null;
    }
}
