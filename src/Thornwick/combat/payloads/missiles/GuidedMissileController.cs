using ObjectPooling;
using ZuGameClient;
using ZuGameUtility;
using ZuNet;
using ZuSynchronization;

namespace Thornwick;

/// <summary>
/// A missile on the network. Its owner steers it and judges its hit; the others play its flight back.
/// </summary>
public sealed class GuidedMissileController : PayloadController<GuidedMissileDef>
{
    const uint ExplodeEvent = 0;

    /// <summary>The area query of every missile's explosion writes here.</summary>
    static readonly Collider?[] overlapSphereResult = new Collider?[HitQuery.AreaLimit];

    public KeyframeSynchronizationHandler keyframeSynchronizationHandler = null!;
    public TransformSynchronization transformSynchronization = null!;

    float spawnTime;
    bool receivedFirstKeyframe;

    public GuidedMissileDef guidedMissileDef => definition;

    /// <summary>
    /// Null when the pool had none to give, once it has exploded, and once the pool has taken it back for another.
    /// </summary>
    public GuidedMissile? missile { get => field.OrNull(); private set; }

    public Transform? missileTransform => missile?.transform;

    public bool exploded { get; private set; }

    protected override GuidedMissileDef? Lookup(AbilityDatabase abilities, uint id) =>
        abilities.GetGuidedMissileDef(id);

    protected override void Created() => Listen(ExplodeEvent, HandleExplode);

    protected override void Begin()
    {
        (spawnTime, exploded, receivedFirstKeyframe) = (Clock.time, false, false);
        missile = definition.missileObject.Spawn<GuidedMissile>(transform.position, transform.rotation);
        if (missile == null) return;

        missile.onDespawned += ReleaseBody;
        transformSynchronization.Share(missile.transform);
        missile.Setup(definition, caster, target);
        PoolManager.Spawn(definition.muzzleFlashObject, transform.position, transform.rotation);
        missile.entity.isActive = isMine;
    }

    protected override void Run()
    {
        if (exploded) return;

        if (missile == null) networkObject.NetworkDestroy();
        else if (Clock.time - spawnTime > definition.lifeTime) Explode(false, null);
        else if (missile.TraceTarget(Clock.deltaTime, testHits: true, out var trigger))
            Explode(trigger != null && trigger == target, trigger);
    }

    protected override void Watch()
    {
        if (exploded || missile == null) return;

        keyframeSynchronizationHandler.UpdatePlayback(Clock.deltaTime);
        transformSynchronization.ApplyTransformPosRotSynchronization();
        if (receivedFirstKeyframe || transformSynchronization.latestKeyframe == null) return;

        receivedFirstKeyframe = true;
        missile.entity.isActive = true;
    }

    protected override void Finish() => missile?.Despawn();

    protected override void Destroyed() => missile?.Despawn();

    void Explode(bool success, IDamageReceiver? trigger)
    {
        exploded = true;
        var (position, rotation) = (missileTransform!.position, missileTransform.rotation);
        var raised = networkObject.RaiseEvent(ExplodeEvent, EventTarget.All);
        raised.netBuffer.Write(success);
        raised.netBuffer.Write(position);
        raised.netBuffer.Write(rotation);
        raised.Send();
        DealDamage(position, trigger);
        networkObject.NetworkDestroy();
    }

    /// <summary>The body has gone by now: the controller stands where it exploded, and faces its way.</summary>
    void DealDamage(Vector3 explosionPosition, IDamageReceiver? trigger)
    {
        if (caster is not { } dealer) return;

        if (definition.explodeRadius <= 0)
        {
            if (trigger != null) DoDealDamage(dealer, trigger, trigger.GetBodyPosition());
            return;
        }

        // The hit position of area damage tells nothing here; each receiver's body stands in for it.
        using var receivers = HitQuery.ReceiversInSphere(
            explosionPosition, definition.explodeRadius, definition.targetLayer, overlapSphereResult);
        foreach (var receiver in receivers)
        {
            if (!ReferenceEquals(receiver, dealer) && dealer.IsHostileTo(receiver)
                && !definition.IsShielded(receiver, explosionPosition))
                DoDealDamage(dealer, receiver, receiver.GetBodyPosition());
        }
    }

    void DoDealDamage(IDamageDealer? caster, IDamageReceiver? receiver, Vector3 hitPoint)
    {
        if (caster == null || receiver == null) return;

        receiver.TakeDamage(caster, definition, new DamageInfo(hitPoint, transform.forward), 0, playerAbilityDef);
    }

    void HandleExplode(NetBuffer buffer)
    {
        var (success, position, rotation) = (buffer.ReadBool(), buffer.ReadVector3(), buffer.ReadQuaternion());
        var body = missile;
        exploded = true;
        ReleaseBody();

        // The owner saw the hit as it is, and has no lag to make up for.
        if (isMine) body?.Explode(position, rotation);
        else body?.OnExplode(success, position, rotation);
    }

    void ReleaseBody()
    {
        if (missile == null) return;

        transform.SetPose(missile.transform.position, missile.transform.rotation);
        transformSynchronization.Share(transform);
        missile.onDespawned -= ReleaseBody;
        missile = null;
    }
}
