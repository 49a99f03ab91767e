/*
 * Adds a mob's reactions to the shared hit handling. Ability and melee hits go to the target
 * selector once the base class has finished with them; auth damage has no such step here. Deaths
 * and health changes go on to GameManager, which must exist by then.
 */
namespace Thornwick;

/// <summary>A mob's health. The mob notices whoever hits it, and the game hears of its wounds and its death.</summary>
public class MobCharacterHealth : CharacterHealth
{
    public MobCharacter mobCharacter { get; private set; } = null!;
    public TargetSelector targetSelector { get; private set; } = null!;

    protected override void Created()
    {
        base.Created();
        mobCharacter = Get<MobCharacter>();
        targetSelector = Get<TargetSelector>();
    }

    protected override void OnTakeDamage(
        IDamageDealer damageDealer, IDamageDef damageDef, DamageInfo? damageInfo, int damageIndex, uint damage,
        PlayerAbilityDef? playerAbility)
    {
        base.OnTakeDamage(damageDealer, damageDef, damageInfo, damageIndex, damage, playerAbility);
        targetSelector.DetectTarget(damageDealer);
    }

    protected override void OnTakeMeleeDamage(
        IDamageDealer damageDealer, MeleeAttackDefinition meleeAttackDef, uint damage)
    {
        base.OnTakeMeleeDamage(damageDealer, meleeAttackDef, damage);
        targetSelector.DetectTarget(damageDealer);
    }

    protected override void OnDie(IDamageDealer? killer)
    {
        base.OnDie(killer);
        // The killer and the onDie listeners have been told by now, and the drop to 0 health was
        // reported earlier still, since DoDie sets health first.
        GameManager.instance!.OnNonPlayerUnitDead(mobCharacter, killer);
    }

    protected override void OnHealthChanged(uint currentHealth, int healthDiff)
    {
        base.OnHealthChanged(currentHealth, healthDiff);
        // The first fill is reported too: a mob with 100 health starts with a change of +100.
        GameManager.instance!.OnNonPlayerUnitHealthChanged(mobCharacter, currentHealth, healthDiff);
    }
}
