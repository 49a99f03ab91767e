using ZuEngine.Poses;

namespace Thornwick.Authoring;

/// <summary>How a <see cref="Snapshot"/> is taken. Start from a preset: <c>Shot.bust with { yaw = -20 }</c>.</summary>
public sealed record Shot(int width, int height)
{
    public static Shot fullBody { get; } = new(320, 480);

    /// <summary>Head and shoulders of a figure.</summary>
    public static Shot bust { get; } = new(256, 256) { lowest = 0.64f, pitch = 2 };

    /// <summary>From the side and tilted, so that a long thing fills the square.</summary>
    public static Shot item { get; } = new(160, 160) { yaw = 62, pitch = 14, roll = 26 };

    /// <summary>Degrees round the model: 0 looks at its front, 90 at its right side and 180 at its back.</summary>
    public float yaw { get; init; } = 24;

    public float pitch { get; init; } = 8;
    public float roll { get; init; }

    /// <summary>The share of the model's height that is cut off below the picture.</summary>
    public float lowest { get; init; }

    /// <summary>The share of the picture that stays clear on each side.</summary>
    public float margin { get; init; } = 0.05f;

    /// <summary>The part of the view to show, in metres from the model's origin; fitted to the model if none.</summary>
    public Rect? window { get; init; }

    public Clip? clip { get; init; }
    public float phase { get; init; }
}
