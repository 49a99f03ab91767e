/*
 * Turns the stored settings of an effect into a CharacterStatusModifier for one caster and one
 * receiver. Create scales duration and strength by the caster's skill, lets Adjust apply the
 * receiver's resistance to each multiplier, and works out the damage from the caster's attributes
 * and status. BeforeSave fills in the defaults once, through Reset.
 */
namespace Thornwick;

/// <summary>The recipe of a status effect, as a hit or a heal carries it.</summary>
public sealed class CharacterStatusModifierSource : IBeforeSave
{
    public CharacterStatusModifierIdentifierItem identifier = null!;

    /// <summary>The receiver's resistance to it weakens the multipliers below 1.</summary>
    public ElementalType elementalType;

    public float duration = 1;
    public float speedMultiplier = 1, baseDamageMultiplier = 1, armorMultiplier = 1;

    /// <summary>Per second.</summary>
    public DamageSource damageOverTime = new();

    /// <summary>Unless set, saving puts every number back to its default.</summary>
    public bool initialized;

    /// <summary>
    /// Leaves the identifier and the initialized flag as they are.
    /// </summary>
    public void Reset()
    {
        duration = speedMultiplier = baseDamageMultiplier = armorMultiplier = 1;
        elementalType = ElementalType.None;
        damageOverTime = new();
    }

    public void BeforeSave()
    {
        if (!initialized) Reset();
        // From now on saving keeps the numbers, even those edited since.
        initialized = true;
    }

    /// <summary>The enhancement counts only together with a skill's setup.</summary>
    public CharacterStatusModifier Create(
        IUnit caster, IUnit receiver, PlayerAbilitySetup? playerAbilitySetup, float enhancement)
    {
        var skill = playerAbilitySetup?.abilityModifier;
        float length = skill == null ? 1 : skill.statusDurationMultiplier * enhancement;
        float strength = skill == null ? 1 : skill.statusEffectMultiplier * enhancement;
        float resistance = ResistanceOf(receiver.GetCharacterAttribute());
        var damage = caster.GetCharacterAttribute() is { } attribute
            ? damageOverTime.CreateDamage(attribute, caster.GetCharacterStatus(), Rng.value)
            : Damage.Zero;

        // The end time is in this peer's clock, as RaiseCharacterStatusModifier expects.
        return new CharacterStatusModifier
        {
            identifier = identifier,
            caster = caster,
            endTime = Clock.realTime + duration * length,
            speedMultiplier = Adjust(speedMultiplier, resistance, strength),
            baseDamageMultiplier = Adjust(baseDamageMultiplier, resistance, strength),
            armorMultiplier = Adjust(armorMultiplier, resistance, strength),
            damageOverTime = damage * strength,
        };
    }

    /// <summary>
    /// Resistance comes first, then strength pushes the result away from 1. A multiplier of 0.6 at
    /// resistance 0.5 becomes 0.8, and strength 2 makes it 0.4; a multiplier of 1.2 ignores
    /// resistance, and strength 1.5 makes it 1.8. Resistance of 1 or more gives exactly 1, which
    /// strength then leaves alone.
    /// </summary>
    static float Adjust(float multiplier, float resistance, float strength)
    {
        if (multiplier < 1) multiplier = resistance >= 1 ? 1 : Maths.Lerp(multiplier, 1, resistance);
        return multiplier > 1 ? multiplier * strength : multiplier < 1 ? multiplier / strength : 1;
    }

    /// <summary>
    /// A negative resistance counts as 0, so it cannot deepen an effect. A receiver without
    /// attributes, or an effect of another element, also gives 0.
    /// </summary>
    float ResistanceOf(CharacterAttribute? receiver) => receiver == null ? 0 : MathF.Max(0, elementalType switch
    {
        ElementalType.Water => receiver.waterResistance,
        ElementalType.Fire => receiver.fireResistance,
        ElementalType.Lightning => receiver.lightningResistance,
        _ => 0,
    });
}
