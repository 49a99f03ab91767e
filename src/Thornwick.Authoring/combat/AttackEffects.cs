/*
 * Builds five shared abilities, two that strike a single hit and three novas, and hands them to
 * heroes. The constructor makes them once through OnHit and Nova, which register an attack and
 * then the casting ability that refers to it. Grant only assigns the finished definitions, so
 * heroes share them and a change to one reaches each hero that holds it.
 */
namespace Thornwick.Authoring;

/// <summary>What a hero's hits and wounds can set off, once equipment gives them a chance to.</summary>
public sealed class AttackEffects : IContentModule
{
    /// <summary>
    /// Used for both the look and the damage, so that the ring a player sees matches the area that
    /// hurts.
    /// </summary>
    const float NovaRadius = 3.5f;

    readonly ContentSet content;
    readonly Payloads payloads;
    readonly InstantAttackCastingAbilityDef explosion, freeze;
    readonly AoeAttackCastingAbilityDef frostNova, fireNova, lightningNova;

    public AttackEffects(ContentSet content)
    {
        (this.content, payloads) = (content, content.Use<Payloads>());
        var statuses = content.Use<Statuses>();
        explosion = OnHit("Explosion", Hues.fire, Hits.Fire(3));
        freeze = OnHit("Freeze", Hues.frost, Hits.Water(0.5f), statuses.Slow(0.5f, 2));
        frostNova = Nova("Frost Nova", Hues.frost, Hits.Water(2), statuses.Slow(0.5f, 3));
        fireNova = Nova("Fire Nova", Hues.fire, Hits.Fire(2), statuses.Burn(0, 3, weaponShare: 0.5f));
        lightningNova = Nova("Lightning Nova", Hues.storm, Hits.Lightning(4));
    }

    /// <summary>
    /// Fills the ability slots only; it sets no chance for them to go off.
    /// </summary>
    public void Grant(CharacterAttribute hero)
    {
        (hero.explosionAbility, hero.freezeAbility) = (explosion, freeze);
        (hero.frostNovaAbility, hero.fireNovaAbility, hero.lightningNovaAbility) = (frostNova, fireNova, lightningNova);
    }

    /// <summary>
    /// Statuses may be left out, as Explosion does, and the attack then carries an empty list.
    /// </summary>
    InstantAttackCastingAbilityDef OnHit(
        string name, Color color, DamageSource damage, params CharacterStatusModifierSource[] statuses)
    {
        var hit = payloads.Add(name, new InstantAttackDef
        {
            onHitEnemyObject = content.Use<Bursts>().Impact(color, 2),
            damage = damage,
            statusModifierSources = statuses,
            lineCheck = false,
            explodeRadius = 0,
            allowAttackEffect = false,
        });
        return payloads.Add(name, new InstantAttackCastingAbilityDef { instantAttackDef = hit });
    }

    AoeAttackCastingAbilityDef Nova(
        string name, Color color, DamageSource damage, params CharacterStatusModifierSource[] statuses)
    {
        var nova = payloads.Add(name, new AoeAttackDef
        {
            aoeAttackObject = content.Use<AreaLooks>().Nova(name, color, NovaRadius),
            damage = damage,
            statusModifierSources = statuses,
            damageRadius = NovaRadius,
            destroyDelay = 1.3f,
        });
        // Registered under the same name as its attack, so the two calls differ only in the type
        // of definition.
        return payloads.Add(name, new AoeAttackCastingAbilityDef { aoeAttackDef = nova });
    }
}
