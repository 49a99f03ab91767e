namespace ZuEngine.UI;

/// <summary>A named movement of one rectangle. A curve without keys leaves its property alone.</summary>
public sealed class WidgetClip
{
    public string name = "";
    public bool loops;

    /// <summary>Needs a canvas group.</summary>
    public Curve alpha = new();

    public Curve scale = new();

    /// <summary>Degrees, counter-clockwise.</summary>
    public Curve turn = new();

    /// <summary>Distance from where the rectangle rests.</summary>
    public Curve x = new(), y = new();

    public float seconds =>
        MathF.Max(MathF.Max(alpha.endTime, scale.endTime), MathF.Max(turn.endTime, MathF.Max(x.endTime, y.endTime)));
}
