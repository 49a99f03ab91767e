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

    public KeyframeSynchronizationHandler keyframeSynchronizationHandler = null!;
    public TransformSynchronization transformSynchronization = null!;

    float spawnTime;

    public GuidedMissileDef guidedMissileDef => definition;

    /// <summary>Null when the pool had none to give, and once it has exploded.</summary>
    public GuidedMissile? missile { get => field.OrNull(); private set; }

    public bool exploded { get; private set; }

    protected override GuidedMissileDef? Lookup(AbilityDatabase abilities, uint id) =>
        abilities.GetGuidedMissileDef(id);

    protected override void Created() => Listen(ExplodeEvent, HandleExplode);

    protected override void Begin()
    {
        spawnTime = Clock.time;
        missile = definition.missileObject.Spawn<GuidedMissile>(transform.position, transform.rotation);
        if (missile == null) return;

        missile.onDespawned += ReleaseBody;
        missile.Setup(definition, caster, target);
        missile.entity.isActive = isMine;
        transformSynchronization.Share(missile.transform);
        PoolManager.Spawn(definition.muzzleFlashObject, transform.position, transform.rotation);
    }

    protected override void Run()
    {
        if (missile == null) networkObject.NetworkDestroy();
        else if (Clock.time - spawnTime > definition.lifeTime) Explode(false, null);
        else if (missile.TraceTarget(Clock.deltaTime, testHits: true, out var trigger))
            Explode(trigger != null && trigger == target, trigger);
    }

    protected override void Watch()
    {
        if (missile == null) return;

        keyframeSynchronizationHandler.UpdatePlayback(Clock.deltaTime);
        transformSynchronization.ApplyTransformPosRotSynchronization();
        if (transformSynchronization.latestKeyframe != null) missile.entity.isActive = true;
    }

    protected override void Finish() => missile?.Despawn();

    protected override void Destroyed() => missile?.Despawn();

    void Explode(bool success, IDamageReceiver? trigger)
    {
        var (position, rotation) = (missile!.transform.position, missile.transform.rotation);
        var raised = networkObject.RaiseEvent(ExplodeEvent, EventTarget.All);
        raised.netBuffer.Write(success);
        raised.netBuffer.Write(position);
        raised.netBuffer.Write(rotation);
        raised.Send();
        DealDamage(position, rotation * Vector3.forward, trigger);
        networkObject.NetworkDestroy();
    }

    void DealDamage(Vector3 explosionPosition, Vector3 direction, IDamageReceiver? trigger)
    {
        if (caster is not { } dealer) return;

        if (definition.explodeRadius <= 0)
        {
            if (trigger != null) DoDealDamage(dealer, trigger, direction);
            return;
        }

        using var receivers = HitQuery.ReceiversInSphere(
            explosionPosition, definition.explodeRadius, definition.targetLayer);
        foreach (var receiver in receivers)
        {
            if (!ReferenceEquals(receiver, dealer) && dealer.IsHostileTo(receiver)
                && !definition.IsShielded(receiver, explosionPosition))
                DoDealDamage(dealer, receiver, direction);
        }
    }

    void DoDealDamage(IDamageDealer dealer, IDamageReceiver receiver, Vector3 direction) =>
        receiver.TakeDamage(
            dealer, definition, new DamageInfo(receiver.GetBodyPosition(), direction), 0, playerAbilityDef);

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
