/*
 * Runs one beam from its cast to its removal. ReadCast takes the aim, target and skill from the
 * instantiation data, and Begin then spawns the visual and sets the times. On the owner, Run
 * announces the start, counts out the ticks and destroys the object at the end, while on the other
 * peers Watch plays back the synchronized pose. Each tick takes its origin and direction from
 * attackPose, cuts the beam at the first wall and damages the receivers that the sweep finds
 * unobstructed.
 */
using ZuGameUtility;
using ZuSynchronization;

namespace Thornwick;

/// <summary>
/// A beam. Its owner judges each tick, making up any that a long frame missed; the others play its pose back.
/// </summary>
public class BeamAttackController : VisualPayloadController<BeamAttackDef, BeamAttackAnimator>
{
    const uint StartedEvent = 0, AttackEvent = 1;

    /// <summary>The sweep of every beam writes here.</summary>
    static readonly CastHit[] spherCastResults = new CastHit[HitQuery.AreaLimit];

    public KeyframeSynchronizationHandler keyframeSynchronizationHandler = null!;
    public TransformSynchronization? transformSynchronization;

    Quaternion beamRotation;
    float attackStartTime, attackEndTime, spawnTime;

    public BeamAttackDef beamAttackDef => definition;
    public BeamAttackAnimator? beamAttackAnimator => visual;
    public bool isAttackStarted { get; private set; }
    public bool destroyed { get; private set; }
    public bool receivedFirstKeyframe { get; private set; }
    public int attackedCount { get; private set; }

    public Vector3 GetAttackOrigin() => attackPose.position;

    public Vector3 GetAttackDirection() => attackPose.direction;

    protected override BeamAttackDef? Lookup(AbilityDatabase abilities, uint id) => abilities.GetBeamAttackDef(id);

    protected override void Created()
    {
        Listen(StartedEvent, HandleAttackStarted);
        Listen(AttackEvent, HandleAttack);
    }

    /// <summary>
    /// Accepts exactly three values in the order that BeamAttackCastingAbilityDef.Cast packs them,
    /// and refuses the cast otherwise. The rotation is kept for Begin, which passes it to the
    /// visual.
    /// </summary>
    protected override bool ReadCast(object[] values)
    {
        if (values is not [NetworkInstanceID targetID, Quaternion rotation, uint skill]) return false;

        beamRotation = rotation;
        SetCast(targetID, skill);
        return true;
    }

    /// <summary>
    /// Both times count from the spawn, so a delay of 0.5 and a duration of 2 leave 1.5 seconds of
    /// firing.
    /// </summary>
    protected override void Begin()
    {
        (spawnTime, destroyed, receivedFirstKeyframe, attackedCount) = (Clock.time, false, false, 0);
        if (SpawnVisual(definition.beamAttackObject) is { } beam)
        {
            beam.Setup(definition, caster, target, beamRotation);
            transformSynchronization?.Share(beam.mainTransform);
            // Only the owner shows the beam at once. Elsewhere it stays hidden until Watch has a
            // first keyframe, so it is not seen in a pose that has not been synchronized.
            beam.entity.isActive = isMine;
        }

        (attackStartTime, attackEndTime) =
            (spawnTime + definition.attackDelay, spawnTime + definition.attackDuration);
    }

    /// <summary>The network is removing the beam, or its owner has ended it.</summary>
    public virtual void OnAttackEnded()
    {
        // A visual that was never shown does not tick, so it would never return itself.
        if (visual is { entity.isActive: false }) visual.Despawn();
        else visual?.OnAttackEnded();
    }

    protected override void Run()
    {
        if (destroyed) return;

        // The end is tested first, so a frame that passes it fires no further ticks.
        if (Clock.time > attackEndTime)
        {
            AttackEnded();
        }
        else if (Clock.time > attackStartTime)
        {
            if (!isAttackStarted) AttackStarted();
            // Counts the ticks that should have happened by now, the first falling at the start.
            // With an interval of 0.5, 1.2 seconds in gives floor(2.4) + 1 = 3, so if one is done
            // the loop makes two. An interval of 0 gives one tick a frame and avoids the division.
            int due = definition.attackInterval > 0
                ? Maths.FloorToInt((Clock.time - attackStartTime) / definition.attackInterval) + 1
                : attackedCount + 1;
            for (; attackedCount < due; attackedCount++) Attack();
        }
    }

    protected override void Watch()
    {
        if (destroyed) return;

        keyframeSynchronizationHandler.UpdatePlayback(Clock.deltaTime);
        transformSynchronization?.ApplyTransformPosRotSynchronization();
        if (receivedFirstKeyframe || transformSynchronization?.latestKeyframe == null) return;

        receivedFirstKeyframe = true;
        visual?.entity.isActive = true;
    }

    protected override void Finish()
    {
        destroyed = true;
        OnAttackEnded();
    }

    protected override Transform MuzzleOf(BeamAttackAnimator shown) => shown.GetBeamAttackTransform();

    protected override void ForgetVisual()
    {
        // Begin pointed the synchronization at a transform of the visual, which can outlive the
        // beam while its lasers fade, so it is pointed back at this object before the visual is
        // let go.
        transformSynchronization?.Share(transform);
        base.ForgetVisual();
    }

    void AttackStarted()
    {
        Announce(StartedEvent);
        // Set here too, so that Run does not announce the start again, whenever the event's
        // handler runs.
        isAttackStarted = true;
    }

    void HandleAttackStarted()
    {
        isAttackStarted = true;
        visual?.OnAttackStarted();
    }

    void HandleAttack() => visual?.OnAttack();

    void AttackEnded()
    {
        networkObject.NetworkDestroy();
        // Keeps Run from ending the beam a second time should another frame come before the
        // removal.
        destroyed = true;
    }

    void Attack()
    {
        DealDamage();
        if (visual is { requireAttackEvent: true }) Announce(AttackEvent);
    }

    void DealDamage()
    {
        // Ticks are still counted and announced where the caster is not controlled, but they do no
        // damage there.
        if (!caster.IsControlledHere()) return;

        var (origin, direction) = (GetAttackOrigin(), GetAttackDirection());
        // Only the centre line is tested, so a wall 12 away shortens a beam of 30 to 12, while one
        // that covers just the beam's edge does not. IsLit deals with the latter for each
        // receiver.
        float length = Physics.CastRay(
            origin, direction, out var wall, definition.beamMaxLength, definition.environmentLayer, TriggerRule.Ignore)
            ? wall.distance
            : definition.beamMaxLength;

        // Unlike the wall ray, the sweep goes by the physics settings on triggers.
        using var hits = HitQuery.Along(origin, definition.beamRadius, direction, length, definition.targetLayer,
            into: spherCastResults, triggers: TriggerRule.Default);
        foreach (var hit in hits)
        {
            var receiver = hit.collider.Find<IDamageReceiver>();
            if (caster.CanHit(receiver)
                && (IsLit(hit.point, hit.distance) || IsLit(receiver.GetBodyPosition(), hit.distance)))
                DoDealDamage(caster, receiver);
        }

        // Looks back from the point against the beam's direction, parallel to the centre line, for
        // as far as the hit lay along the sweep. Either the contact point or the body being clear
        // is enough for a hit.
        bool IsLit(Vector3 point, float depth) =>
            !Physics.CastRay(point, -direction, out _, depth, definition.environmentLayer);
    }

    void DoDealDamage(IDamageDealer? caster, IDamageReceiver? receiver)
    {
        if (caster == null || receiver == null) return;

        receiver.TakeDamage(
            caster, definition, new DamageInfo(GetAttackOrigin(), GetAttackDirection()), 0, playerAbilityDef);
    }
}
