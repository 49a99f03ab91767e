namespace ZuEngine.UI;

/// <summary>The way in which a partly filled <see cref="Image"/> grows.</summary>
public enum FillDirection
{
    Rightward,
    Leftward,
    Upward,
    Downward,

    /// <summary>From twelve o'clock.</summary>
    Clockwise,
}
