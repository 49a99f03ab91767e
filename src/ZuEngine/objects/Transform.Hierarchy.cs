namespace ZuEngine;

public partial class Transform
{
    /// <summary>Shared by every transform without children; never added to.</summary>
    static readonly List<Transform> noChildren = [];

    // Made with the first child, as most transforms never have one.
    List<Transform> children => extras?.children ?? noChildren;

    public Transform? parent { get; private set; }

    public Transform root => parent is null ? this : parent.root;

    public int childCount => children.Count;

    /// <summary>The place among the parent's children; 0 for a root. A value out of range is clamped.</summary>
    public int siblingIndex
    {
        get => parent is null ? 0 : parent.children.IndexOf(this);
        set
        {
            if (parent is null) return;

            parent.children.Remove(this);
            parent.children.Insert(Math.Clamp(value, 0, parent.childCount), this);
            parent.OnChildrenChanged();
        }
    }

    public Transform GetChild(int index) => children[index];

    /// <summary>Walks the children, which must not be added or removed meanwhile.</summary>
    public List<Transform>.Enumerator GetEnumerator() => children.GetEnumerator();

    /// <summary>Follows names joined with "/" down from here, through active and inactive children alike.</summary>
    public Transform? FindChild(ReadOnlySpan<char> path)
    {
        int slash = path.IndexOf('/');
        var first = slash < 0 ? path : path[..slash];
        foreach (var child in children)
        {
            if (!first.SequenceEqual(child.name)) continue;
            if ((slash < 0 ? child : child.FindChild(path[(slash + 1)..])) is { } found) return found;
        }

        return null;
    }

    /// <summary>True for the other transform itself too.</summary>
    public bool IsWithin(Transform other) => ReferenceEquals(this, other) || (parent?.IsWithin(other) ?? false);

    /// <summary>Becomes the last child of the new parent, or a root of its scene, and follows its activity.</summary>
    public void SetParent(Transform? newParent, bool keepWorldPose = true)
    {
        newParent = newParent.OrNull();
        if (ReferenceEquals(newParent, parent) || isDestroyed) return;
        if (newParent is not null && newParent.IsWithin(this))
            throw new ArgumentException($"{entity.path} cannot become its own descendant");

        if (keepWorldPose) RelinkInPlace(newParent);
        else Relink(newParent);

        OnParentChanged(keepWorldPose);
        entity.RefreshActivity();
    }

    private protected virtual void OnParentChanged(bool keptWorldPose)
    {
    }

    private protected virtual void OnChildrenChanged()
    {
    }

    private protected sealed override void TearDown()
    {
        if (!entity.isBeingDestroyed)
            throw new InvalidOperationException($"Destroy the entity {entity.path}, not its transform");

        LeaveParent();
    }

    void RelinkInPlace(Transform? newParent)
    {
        var (oldPosition, oldRotation, oldScale) = (position, rotation, worldScale);
        Relink(newParent);
        SetPose(oldPosition, oldRotation);

        var scale = oldScale / (newParent?.worldScale ?? Vector3.One);
        if (scale.isFinite) localScale = scale;
    }

    // A destroyed entity stays out of every hierarchy: back among a scene's roots, it would never leave them again.
    void Relink(Transform? newParent)
    {
        if (entity.isBeingDestroyed) return;

        LeaveParent();
        parent = newParent;
        MarkStale();
        if (newParent is null)
        {
            entity.PlaceAsRoot(entity.scene);
            return;
        }

        entity.scene?.RemoveRoot(entity);
        entity.SetScene(newParent.entity.scene);
        ((newParent.extras ??= new()).children ??= []).Add(this);
        newParent.OnChildrenChanged();
    }

    void LeaveParent()
    {
        parent?.children.Remove(this);
        parent?.OnChildrenChanged();
    }
}
