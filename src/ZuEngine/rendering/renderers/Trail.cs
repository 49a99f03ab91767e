namespace ZuEngine;

/// <summary>A ribbon that starts at its entity and runs back along the way that it came.</summary>
[TickOrder(ParticleEmitter.AfterGameCode)]
public sealed class Trail : Ribbon
{
    public float seconds = 0.3f;

    /// <summary>The least metres between two remembered points.</summary>
    public float spacing = 0.2f;

    public bool isEmitting = true;

    readonly List<(Vector3 position, float time)> passed = [];

    public override int pointCount => passed.Count + (isEmitting ? 1 : 0);

    public override Vector3 WorldPoint(int index) =>
        isEmitting && index == 0 ? transform.position : passed[pointCount - 1 - index].position;

    public void Clear() => passed.Clear();

    protected override void Disabled()
    {
        base.Disabled();
        Clear();
    }

    protected override void LateTick()
    {
        while (passed.Count > 0 && passed[0].time + seconds < Clock.time) passed.RemoveAt(0);
        if (isEmitting && (passed.Count == 0 || Vector3.Distance(passed[^1].position, transform.position) >= spacing))
            passed.Add((transform.position, Clock.time));
    }
}
