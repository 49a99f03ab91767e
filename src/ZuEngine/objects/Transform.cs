namespace ZuEngine;

/// <summary>An entity's place in space and in the hierarchy. World values are worked out when they are read.</summary>
public partial class Transform : Component
{
    const int BatchSize = 64;

    /// <summary>
    /// Transforms made ahead, some at a time, so that they lie together in memory: a walk of the hierarchy finds them
    /// close, and they do not spread apart the components that every frame walks. Each thread has its own, as several
    /// threads may build content at once. A transform leaves the batch when it is taken, so that the batch holds only
    /// ones that nothing uses yet.
    /// </summary>
    [ThreadStatic]
    static Transform[]? batch;

    [ThreadStatic]
    static int batchTaken;

    /// <summary>
    /// Made when first needed, as many transforms are never asked for their world pose, nor have children or
    /// listeners. Kept out of the transform itself, every entity takes less room.
    /// </summary>
    Extras? extras;

    // The entity's components after this one, its scene and its name. The entity keeps them here, so that it takes
    // less room itself among the components that the frame walks; only the entity reads or writes them.
    internal object? entityComponents;
    internal Scene? entityScene;
    internal string entityName = "";

    /// <summary>
    /// Raised when the world pose goes stale, and not again until it has been read. Handlers only take note: the
    /// hierarchy is in the middle of a change.
    /// </summary>
    internal event Action? moved
    {
        add => (extras ??= new()).moved += value;
        remove
        {
            if (extras != null) extras.moved -= value;
        }
    }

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
        get => Fresh().rotation;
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
        get => ref Fresh().matrix;
    }

    /// <summary>All zero when some scale is zero, so that nothing computed from it is not a number.</summary>
    public Matrix4x4 worldToLocal => Matrix4x4.Invert(localToWorld, out var inverse) ? inverse : default;

    public Vector3 ToWorldPoint(Vector3 point) => Vector3.Transform(point, localToWorld);

    public Vector3 ToLocalPoint(Vector3 point) => Vector3.Transform(point, worldToLocal);

    /// <summary>Turns without scaling.</summary>
    public Vector3 ToWorldDirection(Vector3 direction) => rotation * direction;

    public Vector3 ToLocalDirection(Vector3 direction) => rotation.inverse * direction;

    /// <summary>A fresh transform, as <c>new Transform()</c> makes one.</summary>
    internal static Transform Make()
    {
        if (batch is null || batchTaken == BatchSize)
        {
            batch ??= new Transform[BatchSize];
            for (int i = 0; i < BatchSize; i++) batch[i] = new Transform();
            batchTaken = 0;
        }

        var made = batch[batchTaken];
        batch[batchTaken++] = null!;
        return made;
    }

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

    // A stale transform has only stale descendants, which is what lets this stop early. One without extras has
    // neither children nor listeners, and nothing worked out to forget.
    void MarkStale()
    {
        if (extras is not { isStale: false } fresh) return;

        fresh.isStale = true;
        fresh.moved?.Invoke();
        foreach (var child in children) child.MarkStale();
    }

    Extras Fresh() => extras is { isStale: false } fresh ? fresh : Refresh();

    Extras Refresh()
    {
        var local = Matrix4x4.CreateFromQuaternion(localRotation);
        if (localScale != Vector3.One) local = Matrix4x4.CreateScale(localScale) * local;
        local.Translation = localPosition;

        var fresh = extras ??= new();
        fresh.matrix = parent is null ? local : local * parent.localToWorld;
        fresh.rotation = parent is null ? localRotation : parent.rotation * localRotation;
        fresh.isStale = false;
        return fresh;
    }

    sealed class Extras
    {
        /// <summary>The world pose, worked out when it is read after a change.</summary>
        public Matrix4x4 matrix;
        public Quaternion rotation;
        public bool isStale = true;

        public Action? moved;
        public List<Transform>? children;
    }
}
