using ZuEngine.UI;

namespace Thornwick.UI;

/// <summary>Gives other graphics the tint of one, whenever that changes.</summary>
public sealed class RendererColorFollow : Behaviour
{
    public Graphic source = null!;
    public Graphic[] targets = [];

    Color? lastColor;

    protected override void LateTick()
    {
        if (source.tint == lastColor) return;
        lastColor = source.tint;
        foreach (var target in targets) target.tint = source.tint;
    }
}
