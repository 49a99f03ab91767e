using ZuEngine.UI;

namespace Thornwick.UI;

/// <summary>Makes one rectangle follow the size of another. A hidden source counts as having no size.</summary>
public sealed class AutoSize : Behaviour
{
    public UIRect? source, target;
    public bool autoHeight, autoWidth;
    public float heightPadding = 10, widthPadding = 10;
    public float minHegiht, minWidth;

    /// <summary>Comparing results rather than sources also notices a change of the settings.</summary>
    (float? width, float? height) lastSize;

    public void UpdateSize()
    {
        if (source == null || target == null || source == target) return;
        var followed = source.entity.isActiveInScene ? source.size : Vector2.Zero;
        float? width = autoWidth ? MathF.Max(minWidth, widthPadding + followed.X) : null;
        float? height = autoHeight ? MathF.Max(minHegiht, heightPadding + followed.Y) : null;
        if ((width, height) == lastSize) return;

        lastSize = (width, height);
        target.size = new(width ?? target.size.X, height ?? target.size.Y);
    }

    protected override void Enabled() => Canvas.aboutToDraw += UpdateSize;

    protected override void Disabled() => Canvas.aboutToDraw -= UpdateSize;
}
