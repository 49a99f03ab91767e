using ZuGameClient;

namespace Thornwick;

/// <summary>
/// An area heal. Whoever cast it, the master runs it, since only the master can add health: it waits, launches,
/// heals at an interval, ends, and lingers, as an area attack does. Only the controller follows the caster.
/// </summary>
public sealed class AoeHealController : VisualPayloadController<AoeHealDef, IAbilityAnimator>
{
    const uint LaunchEvent = 0, EndEvent = 1;

    /// <summary>The query of every area heal writes here.</summary>
    static readonly Collider?[] overlapSphereResult = new Collider?[HitQuery.AreaLimit];

    static readonly List<CharacterStatusModifier> characterStatusModifiers = new(1);

    float startHealTime, endHealTime, nextHealTime, destroyTime, time;

    public AoeHealDef aoeHealDef => definition;
    public IAbilityAnimator? abilityAnimator => visual;
    public bool healLaunched { get; private set; }
    public bool healEnded { get; private set; }

    /// <summary>Taken when the heal appears, so that a level gained meanwhile does not change it.</summary>
    public PlayerAbilitySetup? playerAbilitySetup { get; private set; }

    public float abilityEnhancement { get; private set; } = 1;

    protected override uint runnerID => GameNetworking.GetMasterPlayer(networkObject.channelID)?.id ?? 0;
    protected override bool isRunHere => isMasterPlayer;

    protected override AoeHealDef? Lookup(AbilityDatabase abilities, uint id) => abilities.GetAoeHealDef(id);

    protected override void Created()
    {
        Listen(LaunchEvent, HandleHealLanuch);
        Listen(EndEvent, HandleHealEnd);
    }

    protected override void Begin()
    {
        SpawnVisual(definition.aoeHealObject)?.Prepare(caster, target, transform.position);
        if (playerAbilityDef != null)
        {
            playerAbilitySetup = playerAbilityDef.GetPlayerAbilitySetup(caster);
            abilityEnhancement = playerAbilityDef.GetPlayerAbilityEnhancement(caster);
        }

        nextHealTime = 0;
        startHealTime = definition.healDelay;
        endHealTime = definition.healDelay + definition.keepHealDuration;
        destroyTime = endHealTime + definition.destroyDelay;
    }

    protected override void Run() => Heal();

    protected override void Follow()
    {
        if (caster == null) return;

        if (definition.followCasterPosition) transform.position = caster.GetPosition();
        if (definition.followCasterRotation) transform.rotation = caster.GetRotation();
    }

    protected override void Finish() => visual?.Despawn();

    void Heal()
    {
        if (visual?.IsReady() == false) return;

        time += Clock.deltaTime;
        if (time < startHealTime) return;

        if (!healLaunched) LaunchHeal();
        if (!healEnded && nextHealTime < time)
        {
            DealHeal();
            nextHealTime = time + definition.healInterval;
        }

        if (endHealTime <= time && !healEnded) EndHeal();
        if (time >= destroyTime) networkObject.NetworkDestroy();
    }

    void LaunchHeal()
    {
        Announce(LaunchEvent);
        healLaunched = true;
    }

    void EndHeal()
    {
        Announce(EndEvent);
        healEnded = true;
    }

    void HandleHealLanuch() => visual?.Launch();

    void HandleHealEnd() => visual?.End();

    /// <summary>Heals only the caster, once for each of its colliders within the area.</summary>
    void DealHeal()
    {
        // A unit without a team is everybody's enemy, even its own.
        if (caster is not { } healer || healer.IsDead() || healer.IsHostileTo(healer)) return;

        using var inside = HitQuery.InSphere(
            attackPose.position, definition.healRadius, definition.targetLayer, overlapSphereResult);
        foreach (var collider in inside)
        {
            if (collider.Find<IUnit>() == healer) DoHeal(healer, healer);
        }
    }

    void DoHeal(IUnit? caster, IUnit? receiver)
    {
        if (caster == null || receiver == null) return;

        if (receiver.GetUnitHealth().OrNull() is { } health)
        {
            uint amount = definition.heal.CreateHealAmount(
                caster.GetCharacterAttribute(), caster.GetCharacterStatus(), health.GetMaxHealth());
            float strength = abilityEnhancement * (playerAbilitySetup?.abilityModifier.healMultiplier ?? 1);
            health.HealMaster((uint)MathF.Ceiling(strength * amount));
        }

        if (receiver.GetCharacterStatusManager().OrNull() is not { } status) return;

        characterStatusModifiers.Clear();
        definition.GetStatusModifier(caster, receiver, characterStatusModifiers);
        foreach (var modifier in characterStatusModifiers) status.RaiseCharacterStatusModifier(modifier);
    }
}
