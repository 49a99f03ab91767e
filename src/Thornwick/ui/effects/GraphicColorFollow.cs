using ZuEngine.UI;

namespace Thornwick.UI;

/// <summary>Gives other graphics the visibility and the tinted colour of one, whenever those change.</summary>
public sealed class GraphicColorFollow : Behaviour
{
    public Graphic referenceGraphic = null!;
    public Graphic[] targetGraphics = [];

    bool lastEnabled;
    Color lastColor;

    protected override void LateTick()
    {
        var (isEnabled, color) = (referenceGraphic.enabled, referenceGraphic.color * referenceGraphic.tint);
        foreach (var target in targetGraphics)
        {
            if (isEnabled != lastEnabled) target.enabled = isEnabled;
            if (color != lastColor) target.color = color;
        }

        (lastEnabled, lastColor) = (isEnabled, color);
    }
}
