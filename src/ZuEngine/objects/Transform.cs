namespace ZuEngine;

/// <summary>An entity's place in space and in the hierarchy. World values are worked out when they are read.</summary>
public partial class Transform : Component
{
    bool isStale = true;

    /// <summary>Made on the first read of the world pose, as many transforms are never asked for theirs.</summary>
    WorldPose? world;

    /// <summary>
    /// Raised when the world pose goes stale, and not again until it has been read. Handlers only take note: the
    /// hierarchy is in the middle of a change.
    /// </summary>
    internal event Action? moved;

    [field: Stored]
    public Vector3 localPosition
    {
        get;
        set
        {
            field = value;
            MarkStale();
            OnLocalPositionSet();
        }
    }

    [field: Stored]
    public Quaternion localRotation
    {
        get;
        set
        {
            field = value;
            MarkStale();
        }
    } = Quaternion.Identity;

    [field: Stored]
    public Vector3 localScale
    {
        get;
        set
        {
            field = value;
            MarkStale();
        }
    } = Vector3.One;

    public Vector3 position
    {
        get => localToWorld.Translation;
        set => localPosition = parent is null ? value : parent.ToLocalPoint(value);
    }

    public Quaternion rotation
    {
        get
        {
            if (isStale) Refresh();
            return world!.rotation;
        }
        set => localRotation = (parent is null ? value : parent.rotation.inverse * value).normalized;
    }

    /// <summary>Exact unless a turned child lies under an unevenly scaled parent.</summary>
    public Vector3 worldScale => parent is null ? localScale : parent.worldScale * localScale;

    public Vector3 euler
    {
        get => rotation.euler;
        set => rotation = Quaternion.Euler(value);
    }

    public Vector3 localEuler
    {
        get => localRotation.euler;
        set => localRotation = Quaternion.Euler(value);
    }

    public Vector3 forward
    {
        get => rotation * Vector3.UnitZ;
        set => rotation = Quaternion.Looking(value);
    }

    public Vector3 right => rotation * Vector3.UnitX;
    public Vector3 up => rotation * Vector3.UnitY;

    public ref readonly Matrix4x4 localToWorld
    {
        get
        {
            if (isStale) Refresh();
            return ref world!.matrix;
        }
    }

    /// <summary>All zero when some scale is zero, so that nothing computed from it is not a number.</summary>
    public Matrix4x4 worldToLocal => Matrix4x4.Invert(localToWorld, out var inverse) ? inverse : default;

    public Vector3 ToWorldPoint(Vector3 point) => Vector3.Transform(point, localToWorld);

    public Vector3 ToLocalPoint(Vector3 point) => Vector3.Transform(point, worldToLocal);

    /// <summary>Turns without scaling.</summary>
    public Vector3 ToWorldDirection(Vector3 direction) => rotation * direction;

    public Vector3 ToLocalDirection(Vector3 direction) => rotation.inverse * direction;

    public void SetPose(Vector3 worldPosition, Quaternion turn)
    {
        position = worldPosition;
        rotation = turn;
    }

    public void LookAt(Vector3 point)
    {
        if (!(point - position).isNearZero) forward = point - position;
    }

    private protected virtual void OnLocalPositionSet()
    {
    }

    // A stale transform has only stale descendants, which is what lets this stop early.
    void MarkStale()
    {
        if (isStale) return;

        isStale = true;
        moved?.Invoke();
        foreach (var child in children) child.MarkStale();
    }

    void Refresh()
    {
        var local = Matrix4x4.CreateFromQuaternion(localRotation);
        if (localScale != Vector3.One) local = Matrix4x4.CreateScale(localScale) * local;
        local.Translation = localPosition;

        world ??= new WorldPose();
        world.matrix = parent is null ? local : local * parent.localToWorld;
        world.rotation = parent is null ? localRotation : parent.rotation * localRotation;
        isStale = false;
    }

    sealed class WorldPose
    {
        public Matrix4x4 matrix;
        public Quaternion rotation;
    }
}
