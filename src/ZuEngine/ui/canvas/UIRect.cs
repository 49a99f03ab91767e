namespace ZuEngine.UI;

/// <summary>
/// A transform with an area, tied to its parent's area. Units are those of the canvas and y is up; the world position
/// is in screen pixels. Sizes are right at all times, under inactive parents too.
/// </summary>
public sealed class UIRect : Transform
{
    /// <summary>What a layout gives this; on an axis where it is 0 the content decides.</summary>
    public Vector2 fixedSize;

    /// <summary>The least that a layout gives this, whatever the content.</summary>
    public Vector2 leastSize;

    /// <summary>This one's share of the room that its siblings leave in a row or column.</summary>
    public float growth;

    /// <summary>Keeps its own anchors under a layout group.</summary>
    public bool isFloating;

    internal Layout.Memo memo;
    [Stored] Vector2 anchored;
    [Stored] Vector2 currentSize;
    bool isPlacing;

    /// <summary>The part of the parent that this follows, from 0 to 1. Of size zero it is a single point.</summary>
    [field: Stored]
    public Rect anchors
    {
        get;
        set
        {
            field = value;
            Follow();
        }
    } = new(0.5f, 0.5f, 0, 0);

    /// <summary>The point, from 0 to 1, that is positioned and about which this turns and scales.</summary>
    [field: Stored]
    public Vector2 pivot
    {
        get;
        set
        {
            field = value;
            Follow(moveChildren: true);
        }
    } = new(0.5f);

    /// <summary>How much larger this is than its anchors.</summary>
    [field: Stored]
    public Vector2 extraSize
    {
        get;
        set
        {
            field = value;
            Follow();
        }
    }

    /// <summary>The pivot's distance from the same point of the anchors.</summary>
    public Vector2 anchoredPosition
    {
        get => anchored;
        set
        {
            anchored = value;
            Follow();
        }
    }

    public Vector2 size
    {
        get => currentSize;
        set => extraSize = value - parentArea.size * anchors.size;
    }

    /// <summary>In local space, where the pivot is the origin.</summary>
    public Rect area => new(-pivot * size, size);

    /// <summary>The upright rectangle around this on the screen, in pixels.</summary>
    public Rect screenArea
    {
        get
        {
            Vector2 from = ToWorldPoint(new(area.min, 0)).xy, to = ToWorldPoint(new(area.max, 0)).xy;
            return new(Vector2.Min(from, to), Vector2.Abs(to - from));
        }
    }

    Rect parentArea => parent is UIRect outer ? outer.area : default;

    Vector2 anchorPoint => parentArea.min + parentArea.size * (anchors.min + anchors.size * pivot);

    public bool Covers(Vector2 screenPoint) =>
        Matrix4x4.Invert(localToWorld, out var toLocal) && area.Contains(Vector2.Transform(screenPoint, toLocal));

    /// <summary>Where a screen point lies in this, from 0 to 1 inside.</summary>
    public Vector2 FractionAt(Vector2 screenPoint) =>
        (ToLocalPoint(new(screenPoint, 0)).xy - area.min) / Vector2.Max(size, Vector2.One);

    private protected override void OnLocalPositionSet()
    {
        if (!isPlacing) anchored = localPosition.xy - anchorPoint;
    }

    private protected override void OnParentChanged(bool keptWorldPose)
    {
        memo = default;
        Follow();
    }

    void Follow(bool moveChildren = false)
    {
        isPlacing = true;
        localPosition = new(anchorPoint + anchored, localPosition.Z);
        isPlacing = false;

        var newSize = parentArea.size * anchors.size + extraSize;
        bool isResized = newSize != currentSize;
        if (!isResized && !moveChildren) return;
        currentSize = newSize;
        foreach (var child in this) (child as UIRect)?.Follow();
    }
}
