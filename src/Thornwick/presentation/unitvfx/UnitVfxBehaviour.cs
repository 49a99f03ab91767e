/*
 * Keeps a pooled effect on a unit's position, sized to the unit's height, and signals its spawn
 * and its fade. The base class drives it: OnSpawned registers the number, Setup then binds the
 * unit, and LateTick follows it.
 */
namespace Thornwick;

/// <summary>The root of a <see cref="UnitVfx"/>'s template.</summary>
public sealed class UnitVfxBehaviour : FollowingVfx<UnitVfxBehaviour>
{
    /// <summary>The height of a unit on which the effect keeps its size.</summary>
    public float heightReference = 1.6f;

    public float despawnDuration = 1;
    public Signal onSpawnEvent = new();

    /// <summary>Raised when it starts to fade.</summary>
    public Signal onDespawnEvent = new();

    public UnitVfx? unitVfx { get; set; }

    /// <summary>
    /// The longer time wins, so neither fade is cut off: 1 and 2.5 give 2.5.
    /// </summary>
    protected override float fadeDuration => MathF.Max(despawnDuration, particleFadeOutDuration);

    public uint Setup(IUnit unit, UnitVfx unitVfx)
    {
        (this.unit, this.unitVfx) = (unit, unitVfx);
        // A unit 2.4 high with a reference of 1.6 gives a scale of 1.5. It is set, not multiplied,
        // so reuse does not add up.
        transform.localScale = new(unit.GetHeight() / heightReference);
        return behaviourID;
    }

    public override void BeforeSave()
    {
        base.BeforeSave();
        despawnDuration = fadeDuration;
    }

    public override void OnDespawned()
    {
        base.OnDespawned();
        unitVfx = null;
    }

    /// <summary>
    /// Raised during the spawn, before Setup, so listeners find no unit yet.
    /// </summary>
    protected override void OnRegistered() => onSpawnEvent.Raise();

    /// <summary>
    /// An immediate deactivation, or the loss of the unit, does not come through here.
    /// </summary>
    protected override void OnFading() => onDespawnEvent.Raise();

    /// <summary>
    /// Takes the number out of the static dictionary when the instance is destroyed without a
    /// despawn. After a normal one there is nothing left to remove.
    /// </summary>
    protected override void Destroyed() => OnDespawned();

    protected override void Follow(IUnit target)
    {
        transform.position = target.GetPosition();
        if (followRotation) transform.rotation = target.GetRotation();
    }
}
