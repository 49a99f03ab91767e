namespace ZuEngine;

/// <summary>
/// A shape that queries find, that bodies bump into, or, as a trigger, that reports what is inside it.
/// </summary>
public abstract class Collider : Behaviour
{
    internal readonly List<ColliderPiece> pieces = [];

    readonly Action markStale;
    HashSet<Collider>? ignored;
    bool isStale;

    private protected Collider() => markStale = MarkStale;

    /// <summary>Blocks nothing, and tells the trigger listeners on its entity what overlaps it.</summary>
    [field: Stored]
    public bool isTrigger
    {
        get;
        set
        {
            if (field == value) return;

            field = value;
            if (isLive) Triggers.Follow(this);
        }
    }

    /// <summary>In world space, as the transform stands now.</summary>
    public Bounds bounds
    {
        get
        {
            using var solids = ScratchList<Convex>.Rent();
            AddSolids(solids);
            var all = solids.Count > 0 ? solids[0].bounds : new Bounds(transform.position, Vector3.Zero);
            foreach (var solid in solids) all = all.Including(solid.bounds);
            return all;
        }
    }

    /// <summary>The body that carries this collider, on its own entity or above.</summary>
    public RigidBody? body => FindInParents<RigidBody>();

    /// <summary>Whether it stands in the way of characters and bodies.</summary>
    internal virtual bool isSolid => !isTrigger;

    /// <summary>Lets this collider and one other pass through each other, or collide again.</summary>
    public void SetIgnoring(Collider other, bool isIgnoring)
    {
        if (isIgnoring)
        {
            (ignored ??= []).Add(other);
            (other.ignored ??= []).Add(this);
        }
        else
        {
            ignored?.Remove(other);
            other.ignored?.Remove(this);
        }
    }

    internal bool Meets(Collider other) => !ReferenceEquals(this, other)
        && Layers.Collide(entity.layer, other.entity.layer) && ignored?.Contains(other) != true;

    /// <summary>Appends the shape in world space. Works on dormant entities too.</summary>
    internal abstract void AddSolids(List<Convex> solids);

    /// <summary>Brings the pieces in the collision tree up to date with the transform and the shape.</summary>
    internal void Place()
    {
        isStale = false;
        using var solids = ScratchList<Convex>.Rent();
        if (isLive)
        {
            // Reading the pose is what makes the transform report its next move.
            _ = transform.position;
            AddSolids(solids);
        }

        int count = 0;
        foreach (var solid in solids)
        {
            if (!solid.isSound) continue;

            if (count == pieces.Count) pieces.Add(new ColliderPiece(this));
            CollisionTree.Put(pieces[count++], solid);
        }

        for (int i = count; i < pieces.Count; i++) CollisionTree.Remove(pieces[i]);
    }

    protected override void Enabled()
    {
        transform.moved += markStale;
        Place();
        Triggers.Follow(this);
    }

    protected override void Disabled()
    {
        transform.moved -= markStale;
        Place();
        Triggers.Follow(this);
    }

    /// <summary>Sets one of the shape's measures.</summary>
    private protected void Reshape<T>(ref T measure, T value)
    {
        measure = value;
        MarkStale();
    }

    void MarkStale()
    {
        if (isStale || !isLive) return;

        isStale = true;
        CollisionTree.MarkStale(this);
    }
}
