using ZuGameClient;

namespace Thornwick;

/// <summary>An area heal. Whoever cast it, the master runs it, since only the master can add health.</summary>
public sealed class AoeHealController : AreaController<AoeHealDef>
{
    readonly List<CharacterStatusModifier> characterStatusModifiers = new(1);

    public AoeHealDef aoeHealDef => definition;

    /// <summary>Taken when the heal appears, so that a level gained meanwhile does not change it.</summary>
    public PlayerAbilitySetup? playerAbilitySetup { get; private set; }

    public float abilityEnhancement { get; private set; } = 1;

    protected override uint runnerID => GameNetworking.GetMasterPlayer(networkObject.channelID)?.id ?? 0;
    protected override bool isRunHere => isMasterPlayer;

    protected override AoeHealDef? Lookup(AbilityDatabase abilities, uint id) => abilities.GetAoeHealDef(id);

    protected override AreaPlan PlanOf(AoeHealDef def) => def.plan;

    protected override void Pulse() => DealHeal();

    protected override void Begin()
    {
        base.Begin();
        if (playerAbilityDef == null || caster == null) return;

        playerAbilitySetup = playerAbilityDef.GetPlayerAbilitySetup(caster);
        abilityEnhancement = playerAbilityDef.GetPlayerAbilityEnhancement(caster);
    }

    void DealHeal()
    {
        // A unit without a team is everybody's enemy, even its own.
        if (caster is not { } healer || healer.IsDead() || healer.IsHostileTo(healer)) return;

        using var inside = HitQuery.InSphere(attackPose.position, definition.healRadius, definition.targetLayer);
        foreach (var collider in inside)
        {
            if (collider.Find<IUnit>() == healer) DoHeal(healer, healer);
        }
    }

    void DoHeal(IUnit healer, IUnit receiver)
    {
        if (receiver.GetUnitHealth().OrNull() is { } health)
        {
            uint amount = definition.heal.CreateHealAmount(
                healer.GetCharacterAttribute(), healer.GetCharacterStatus(), health.GetMaxHealth());
            float strength = abilityEnhancement * (playerAbilitySetup?.abilityModifier.healMultiplier ?? 1);
            health.HealMaster((uint)MathF.Ceiling(strength * amount));
        }

        if (receiver.GetCharacterStatusManager().OrNull() is not { } status) return;

        characterStatusModifiers.Clear();
        definition.GetStatusModifier(healer, receiver, characterStatusModifiers);
        foreach (var modifier in characterStatusModifiers) status.RaiseCharacterStatusModifier(modifier);
    }
}
