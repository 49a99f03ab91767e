namespace ZuEngine.Poses;

public enum ClipChannel
{
    /// <summary>The entity is active while the value is at least a half.</summary>
    Active,

    /// <summary>Goes to the entity's first <see cref="IFadable"/>.</summary>
    Opacity,
}

/// <summary>A component that a clip can fade.</summary>
public interface IFadable
{
    void SetOpacity(float opacity);
}

/// <summary>
/// Something other than a placement that a clip drives, by time in seconds. Only clip players show these.
/// </summary>
public sealed class ClipCurve
{
    public string path = "";
    public ClipChannel channel;
    public Curve curve = new();
}
