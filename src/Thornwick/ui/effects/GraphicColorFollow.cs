using ZuEngine.UI;

namespace Thornwick.UI;

/// <summary>Gives other graphics the visibility and the tinted colour of one, whenever those change.</summary>
public sealed class GraphicColorFollow : Behaviour
{
    public Graphic referenceGraphic = null!;
    public Graphic[] targetGraphics = [];

    bool lastEnabled;
    Color lastColor;
    bool initialized;

    /// <summary>A graphic draws itself, so its renderer is the graphic: its tint is what button transitions set.</summary>
    Graphic canvasRenderer = null!;

    protected override void Created() => canvasRenderer = referenceGraphic;

    protected override void LateTick()
    {
        var (isEnabled, color) = (referenceGraphic.enabled, referenceGraphic.color * canvasRenderer.tint);
        if (color != lastColor || isEnabled != lastEnabled || !initialized)
        {
            foreach (var target in targetGraphics)
            {
                if (isEnabled != lastEnabled) target.enabled = isEnabled;
                if (color != lastColor) target.color = color;
            }
        }

        (lastEnabled, lastColor, initialized) = (isEnabled, color, true);
    }
}
