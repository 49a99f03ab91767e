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

    /// <summary>The reference's tint stands for the colour of its renderer, which button transitions set.</summary>
    protected override void LateTick()
    {
        var (isEnabled, color) = (referenceGraphic.enabled, referenceGraphic.color * referenceGraphic.tint);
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
