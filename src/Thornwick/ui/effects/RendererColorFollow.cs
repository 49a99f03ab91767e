/*
 * Copies the source's tint to the targets late in the frame, and only when it differs from the
 * last copy.
 */
using ZuEngine.UI;

namespace Thornwick.UI;

/// <summary>Gives other graphics the tint of one, whenever that changes.</summary>
public sealed class RendererColorFollow : Behaviour
{
    public Graphic source = null!;
    public Graphic[] targets = [];

    Color lastColor;
    bool initialized;

    protected override void LateTick()
    {
        var color = source.tint;
        // The flag forces the first copy even if the source's tint equals the initial lastColor.
        if (color != lastColor || !initialized)
        {
            foreach (var target in targets) target.tint = color;
        }

        (lastColor, initialized) = (color, true);
    }
}
