using System.Diagnostics.CodeAnalysis;

namespace ZuEngine;

/// <summary>Runs the engine without a window, on a clock that moves by a fixed step each frame.</summary>
public class HeadlessHost : Host
{
    public float frameSeconds { get; set; } = 1 / 60f;

    public int seed { get; init; } = 1;

    /// <summary>The date at which the stepped clock began.</summary>
    [SuppressMessage("ApiDesign", "RS0030", Justification = "A host is where the engine's clock comes from.")]
    public DateTime startedUtc { get; set; } = DateTime.UtcNow;

    /// <summary>Local time minus universal time.</summary>
    [SuppressMessage("ApiDesign", "RS0030", Justification = "A host is where the engine's clock comes from.")]
    public TimeSpan zoneOffset { get; set; } = TimeZoneInfo.Local.GetUtcOffset(DateTime.UtcNow);

    public Vector2 size { get; set; } = new(1280, 720);

    public override int randomSeed => seed;

    public override bool stepsTime => true;

    public override DateTime utcNow => startedUtc.AddSeconds(Clock.exactRealTime);

    public override DateTime localNow => DateTime.SpecifyKind(utcNow + zoneOffset, DateTimeKind.Local);

    public override Vector2 screenSize => size;

    protected internal override float BeginFrame() => frameSeconds;

    // Nobody is watching.
    protected internal override void Draw()
    {
    }
}
