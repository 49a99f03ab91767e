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
    Vector3 throwingOrigin, throwingDestination, throwingVelocity;
    float throwingTime, currentTime;
    bool throwing;

    public bool IsReady() => !throwing;

    /// <summary>A bomb that no arc can carry is there at once.</summary>
    public void Cast(BombDef bombDef, Vector3 castPoint)
    {
        (this.bombDef, throwingOrigin, throwingDestination, currentTime) =
            (bombDef, castPoint, bombTransform.position, 0);
        bool hasArc = ProjectileMath.GetThrowingSpeed(
            castPoint, throwingDestination, bombDef.throwingAngle, -bombDef.gravity, out float speed, out throwingTime);
        throwing = hasArc && allowThrow && bombDef.allowThrow;
        if (!throwing) return;

        var launch = Quaternion.Looking((throwingDestination - castPoint).flat)
            * ProjectileAim.Raised(bombDef.throwingAngle);
        throwingVelocity = launch * Vector3.forward * speed;
        bombTransform.position = castPoint;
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
        float fall = bombDef.gravity * t * t / 2;
        if (t >= throwingTime) Land();
        else bombTransform.position = throwingOrigin + throwingVelocity * t + Vector3.down * fall;
    }

    void Land() => (bombTransform.position, throwing) = (throwingDestination, false);
}
