namespace Thornwick;

/// <summary>The visual of a beam. On its caster's peer it stays on the caster and turns after the target.</summary>
public class BeamAttackAnimator : GeneralAbilityAnimator
{
    /// <summary>How many times the attack's duration the visual lasts at least, so that its lasers can fade.</summary>
    const float Afterglow = 1.2f;

    /// <summary>Carries the beam's rotation, and is what the other peers are sent.</summary>
    public Transform mainTransform = null!;

    /// <summary>Where the beam is cast from, if not the root.</summary>
    public Transform? beamAttackTransform;

    public Entity[] sceneObjectActivationsOnAttack = [];
    public LaserController[] lasersToEmitOnAttack = [];

    BeamAttackDef? beamAttackDef;
    IUnit? caster, target;
    Vector3 angularSpeed, mainRestPosition;

    /// <summary>Whether every tick is sent to the peers, for <see cref="OnAttack"/>.</summary>
    public virtual bool requireAttackEvent => false;

    public void Setup(BeamAttackDef def, IUnit? caster, IUnit? target, Quaternion beamRotation)
    {
        (beamAttackDef, this.caster, this.target, angularSpeed) = (def, caster, target, Vector3.Zero);
        despawnTime = MathF.Max(despawnTime, Afterglow * def.attackDuration);
        Point(beamRotation);
    }

    public virtual void OnAttackStarted()
    {
        SetFiring(true);
        foreach (var laser in lasersToEmitOnAttack) laser.environmentLayer = beamAttackDef!.environmentLayer;
    }

    public virtual void OnAttack()
    {
    }

    public virtual void OnAttackEnded()
    {
        foreach (var laser in lasersToEmitOnAttack) laser.SetEmit(false);
    }

    public virtual Transform GetBeamAttackTransform() => beamAttackTransform.OrNull() ?? transform;

    protected override void Created() => mainRestPosition = mainTransform.localPosition;

    protected override void OnSpawned()
    {
        // Playing back another peer's beam moves this part away from the root.
        if (mainTransform != transform) mainTransform.localPosition = mainRestPosition;
        SetFiring(false);
    }

    protected override void OnDespawned() => SetFiring(false);

    protected override void LateTick()
    {
        base.LateTick();
        if (beamAttackDef == null || !caster.IsControlledHere()) return;

        if (beamAttackDef.attachToCaster) Attach(beamAttackDef, caster);
        if (beamAttackDef.rotateTowardTarget && target.IsAlive()) Track(beamAttackDef, target);
    }

    void SetFiring(bool isFiring)
    {
        foreach (var part in sceneObjectActivationsOnAttack) part.isActive = isFiring;
        foreach (var laser in lasersToEmitOnAttack)
        {
            laser.entity.isActive = isFiring;
            laser.SetEmit(isFiring);
        }
    }

    void Attach(BeamAttackDef def, IUnit holder)
    {
        var mount = def.attachMountingPointIdentifier == ""
            ? null
            : holder.GetMountingPoint(def.attachMountingPointIdentifier).OrNull()?.transform;
        transform.position = (mount?.position ?? holder.GetPosition())
            + (mount?.rotation ?? holder.GetRotation()) * def.attachPositionOffset;
    }

    void Track(BeamAttackDef def, IUnit quarry)
    {
        var toTarget = quarry.GetBodyPosition() - mainTransform.position;
        if (toTarget.LengthSquared() <= 1) return;

        Point(Quaternion.Looking(mainTransform.forward.SmoothDampAngle(toTarget.normalized, ref angularSpeed,
            def.rotateTowardTargetSmoothTime, def.maxRotateTowardTargetAngularSpeed * Clock.deltaTime,
            Clock.deltaTime)));
    }

    // The root turns first, since it takes the beam along.
    void Point(Quaternion rotation)
    {
        transform.rotation = Quaternion.Looking((rotation * Vector3.forward).flat);
        mainTransform.rotation = rotation;
    }
}
