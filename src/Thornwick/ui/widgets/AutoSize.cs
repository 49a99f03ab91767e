using ZuEngine.UI;

namespace Thornwick.UI;

/// <summary>Makes one rectangle follow the size of another. A hidden source counts as having no size.</summary>
public sealed class AutoSize : Behaviour
{
    public UIRect? source, target;
    public bool autoHeight, autoWidth;
    public float heightPadding = 10, widthPadding = 10;
    public float minHegiht, minWidth;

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
