using ObjectPooling;

namespace Thornwick;

/// <summary>
/// The pooled visual of a bomb. It is spawned where the bomb lands, and its body flies there from the hand.
/// </summary>
public class BombAnimator : Behaviour
{
    public bool allowThrow = true;
    public Transform bombTransform = null!;
    public Signal onBombReset = new(), onBombActivated = new(), onBombExplode = new();

    BombDef bombDef = null!;

    /// <summary>In the frame of the throw: up and forward, with nothing to the side.</summary>
    Vector3 throwingVelocity;

    Vector3 throwingOrigin, throwingDestination;
    float throwingTime, currentTime, throwingGravity;
    bool throwing;

    public bool IsReady() => !throwing;

    /// <summary>A bomb that no arc can carry is there at once.</summary>
    public void Cast(BombDef bombDef, Vector3 castPoint)
    {
        (this.bombDef, throwingOrigin, throwingDestination, throwingGravity) =
            (bombDef, castPoint, bombTransform.position, -bombDef.gravity);
        if (!allowThrow || !bombDef.allowThrow || !ProjectileMath.GetThrowingSpeed(
                throwingOrigin, throwingDestination, bombDef.throwingAngle, throwingGravity, out float speed,
                out float time))
        {
            Land();
            return;
        }

        float angle = bombDef.throwingAngle * Maths.ToRadians;
        throwingVelocity = new Vector3(0, MathF.Sin(angle), MathF.Cos(angle)) * speed;
        (throwingTime, currentTime, throwing) = (time, 0, true);
    }

    public void Activate() => onBombActivated.Raise();

    public void Explode()
    {
        onBombExplode.Raise();
        PoolManager.Spawn(
            bombDef.explosionObject, bombTransform.position, bombTransform.rotation, bombTransform.localScale);
    }

    public void Reset() => onBombReset.Raise();

    protected override void Enabled() => bombTransform.entity.isActive = true;

    // The next cast takes the body's place for its landing point, so it must not go back to the pool in mid-air.
    protected override void Disabled()
    {
        if (throwing) Land();
    }

    protected override void LateTick()
    {
        if (!throwing) return;

        float t = currentTime += Clock.deltaTime;
        if (t >= throwingTime)
        {
            Land();
            return;
        }

        var heading = Quaternion.Looking((throwingDestination - throwingOrigin).flat);
        var v = throwingVelocity;
        bombTransform.position =
            throwingOrigin + heading * new Vector3(0, throwingGravity * t * t / 2 + v.Y * t, v.Z * t);
    }

    void Land() => (bombTransform.position, throwing) = (throwingDestination, false);
}
