/*
 * Prepare stores the point, Launch starts the strikes and Tick makes them, at most one a frame,
 * until the count is reached and the visual despawns. Prepare has to come before Launch, or the
 * strikes land on a stale point.
 */
using ObjectPooling;

namespace Thornwick;

/// <summary>A visual that rains strikes onto one point from all around it, and then goes back to its pool.</summary>
public class SpreadStriker : GeneralAbilityAnimator
{
    public PoolObject muzzleFlash;
    public PoolObject impact;
    public PoolObject strikeLineRenderer;
    public int strikeCount = 5;
    public float strikeDelay = 0.05f;

    /// <summary>How widely the strikes' starts are spread about the offset, in metres.</summary>
    public Range strikeRadius = new(2, 2.5f);

    public Vector3 strikeOffset = Vector3.up;

    Vector3 targetPosition;
    bool launched;
    float nextStrikeTime;

    public int strikedCount { get; private set; }

    public override void Prepare(IUnit? caster, IUnit? target, Vector3 targetPosition) =>
        this.targetPosition = targetPosition;

    public override void Launch() => (launched, strikedCount) = (true, 0);

    protected override void OnSpawned() => (launched, strikedCount) = (false, 0);

    protected override void Tick()
    {
        base.Tick();
        if (!launched || Clock.time < nextStrikeTime) return;

        Strike();
        nextStrikeTime = Clock.time + strikeDelay;
        // The default 5 strikes span about 0.2 seconds, or more when frames last longer than the
        // delay. The test follows the strike, so a count of zero still makes one.
        if (++strikedCount >= strikeCount) Despawn();
    }

    void Strike()
    {
        var spread = Rng.onSphere * strikeRadius.GetRandom();
        // The sphere's X and Y serve as ground X and Z, and its own Z is dropped, so a start can
        // lie closer in than the drawn radius: at radius 2, the direction (0.6, 0, 0.8) gives a
        // shift of only 1.2.
        var start = targetPosition + strikeOffset + new Vector3(spread.X, 0, spread.Y);
        PoolManager.Spawn(muzzleFlash, start, Quaternion.Looking(targetPosition - start));
        if (PoolManager.Spawn(strikeLineRenderer)?.Find<Line>() is { } line)
            (line.points[0], line.points[1]) = (start, targetPosition);
        PoolManager.Spawn(impact, targetPosition, Quaternion.Identity);
    }
}
