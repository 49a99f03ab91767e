using ZuEngine.UI;

namespace Thornwick.UI;

/// <summary>Makes one rectangle follow the size of another. A hidden source counts as having no size.</summary>
public sealed class AutoSize : Behaviour
{
    // Each authored value, once changed, has the next pass resize whether or not the source has.
    public UIRect? source { get; set => (field, lastSourceSize) = (value, null); }
    public UIRect? target { get; set => (field, lastSourceSize) = (value, null); }
    public bool autoHeight { get; set => (field, lastSourceSize) = (value, null); }
    public bool autoWidth { get; set => (field, lastSourceSize) = (value, null); }
    public float heightPadding { get; set => (field, lastSourceSize) = (value, null); } = 10;
    public float widthPadding { get; set => (field, lastSourceSize) = (value, null); } = 10;
    public float minHegiht { get; set => (field, lastSourceSize) = (value, null); }
    public float minWidth { get; set => (field, lastSourceSize) = (value, null); }

    /// <summary>The source's size at the last resize.</summary>
    Vector2? lastSourceSize;

    public void UpdateSize()
    {
        if (source == null || target == null || source == target || !(autoHeight || autoWidth)) return;
        var size = source.entity.isActiveInScene ? source.size : Vector2.Zero;
        if (lastSourceSize == size) return;

        var resized = target.size;
        if (autoWidth) resized.X = MathF.Max(minWidth, widthPadding + size.X);
        if (autoHeight) resized.Y = MathF.Max(minHegiht, heightPadding + size.Y);
        target.size = resized;
        lastSourceSize = size;
    }

    protected override void Enabled() => Canvas.aboutToDraw += UpdateSize;

    protected override void Disabled() => Canvas.aboutToDraw -= UpdateSize;
}
