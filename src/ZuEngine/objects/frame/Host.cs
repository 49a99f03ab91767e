namespace ZuEngine;

/// <summary>The world outside the engine: a window, or a stand-in for one.</summary>
public abstract class Host
{
    /// <summary>Where this player's preferences, cache and log are kept.</summary>
    public required string profileFolder { get; init; }

    public abstract int randomSeed { get; }

    public abstract DateTime utcNow { get; }

    public abstract DateTime localNow { get; }

    /// <summary>In pixels.</summary>
    public abstract Vector2 screenSize { get; }

    /// <summary>
    /// Whether every frame counts a set time, whatever the wall clock did: the engine's real time is then this host's
    /// own, and runs apart from the wall's.
    /// </summary>
    public virtual bool stepsTime => false;

    /// <summary>Null when nothing is shown.</summary>
    internal virtual IGraphicsDevice? graphics => null;

    /// <summary>Gathers input, and returns the real seconds since the previous frame.</summary>
    protected internal abstract float BeginFrame();

    /// <summary>Shows the frame, once everything in it has its final place.</summary>
    protected internal abstract void Draw();
}
