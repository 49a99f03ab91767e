/*
 * Turns description templates into text with an ability's own figures, and gathers the loads that
 * a cast needs. FillAbilityDescription lets the registered generators go first and then handles
 * the built-in placeholders, each through an overridable Get...Desc method. The damage and status
 * figures come from mainPayload by way of GetMainDamageSource and GetMainStatusModifierSource, and
 * are scaled by the setup's abilityModifier and the enhancement. A missing setup counts as a
 * multiplier of 1, and a missing payload gives zero figures, so a description can be filled
 * without either.
 */
using AssetBundles;
using ItemSystem;
using Thornwick.UI;

namespace Thornwick;

/// <summary>Gives the text that stands for one placeholder of a description.</summary>
public delegate string AbilityStatDescriptionGenerator(PlayerAbilitySetup? abilitySetup);

/// <summary>What a caster does when it uses an ability: how it aims, and which payloads it sends out.</summary>
public abstract class AbilityDef : Item
{
    /// <summary>
    /// The key is the whole placeholder as it stands in the text, percent signs included if it has
    /// them, because it is searched for and replaced literally. Registering a key again replaces
    /// its generator.
    /// </summary>
    readonly Dictionary<string, AbilityStatDescriptionGenerator> abilityStatDescriptionGenerators = [];

    delegate string StatText(PlayerAbilitySetup? abilitySetup, float enhancement);

    /// <summary>The payload that descriptions speak of; of several, the first.</summary>
    protected virtual DamagingDef? mainPayload => null;

    /// <summary>Adds the loads of everything that a cast may spawn.</summary>
    public virtual void LoadAsync(List<ILoadOperation?> results) => mainPayload?.LoadAsync(results);

    /// <summary>With a next setup, each value that would change reads "now (to) then".</summary>
    public virtual string FillAbilityDescription(string description, PlayerAbilitySetup? abilitySetup,
        float enhancement, PlayerAbilitySetup? nextAbilitySetup, float nextEnhancement)
    {
        // This has to come first: a generator registered for a built-in placeholder such as
        // %damage% then wins, and built-in placeholders inside a generator's text still get filled
        // below. Generators see only the current setup, so their values carry no "(to)"
        // comparison.
        FillAbilityDescriptionWithStatDescGenerator(ref description, abilitySetup);
        Fill("%damage%", GetDamageDesc);
        Fill("%dot%", GetDamageOverTimeDesc);
        Fill("%duration%", GetDurationDesc);
        Fill("%base_damage_mlp_delta%", GetBaseDamageMultiplierDeltaDesc);
        Fill("%speed_mlp_delta%", GetSpeedMultiplierDeltaDesc);
        Fill("%armor_mlp_delta%", GetArmorMultiplierDeltaDesc);
        Fill("%status_duration%", GetStatusModifierDurationDesc);
        Fill("%heal%", GetHealDesc);
        Fill("%radius%", GetRadiusDesc);
        return description;

        void Fill(string placeholder, StatText text)
        {
            // Skips the work of building a text, twice when levels are compared, for a placeholder
            // that the description does not use.
            if (!description.Contains(placeholder, StringComparison.Ordinal)) return;

            string now = text(abilitySetup, enhancement);
            // The finished texts are compared, not the numbers, so a change that vanishes in the
            // display format shows as one value. Texts of 10 and 12 give "10 (to) 12"; without a
            // next setup, nextEnhancement is ignored.
            string next = nextAbilitySetup == null ? now : text(nextAbilitySetup, nextEnhancement);
            description = description.Replace(placeholder, next == now ? now : $"{now} (to) {next}");
        }
    }

    public void AddStatDescGenerator(string key, AbilityStatDescriptionGenerator generator) =>
        abilityStatDescriptionGenerators[key] = generator;

    public void FillAbilityDescriptionWithStatDescGenerator(ref string description, PlayerAbilitySetup? abilitySetup)
    {
        foreach (var (key, generator) in abilityStatDescriptionGenerators)
        {
            if (description.Contains(key, StringComparison.Ordinal))
                description = description.Replace(key, generator(abilitySetup));
        }
    }

    public virtual DamageSource? GetMainDamageSource() => mainPayload?.damage;

    /// <summary>
    /// Only the first status modifier of the payload feeds the placeholders; further ones have to
    /// be described by a generator or an override.
    /// </summary>
    public virtual CharacterStatusModifierSource? GetMainStatusModifierSource() =>
        mainPayload?.statusModifierSources.FirstOrDefault();

    public virtual string GetDamageDesc(PlayerAbilitySetup? abilitySetup, float enhancement) =>
        DamageText(GetMainDamageSource(), abilitySetup, enhancement);

    /// <summary>
    /// A fixed text, since mainPayload offers no duration here; a subclass whose payload lasts has
    /// to override it.
    /// </summary>
    public virtual string GetDurationDesc(PlayerAbilitySetup? abilitySetup, float enhancement) => "0s";

    public virtual string GetBaseDamageMultiplierDeltaDesc(PlayerAbilitySetup? abilitySetup, float enhancement) =>
        StrengthText(GetMainStatusModifierSource()?.baseDamageMultiplier, abilitySetup, enhancement);

    public virtual string GetArmorMultiplierDeltaDesc(PlayerAbilitySetup? abilitySetup, float enhancement) =>
        StrengthText(GetMainStatusModifierSource()?.armorMultiplier, abilitySetup, enhancement);

    public virtual string GetDamageOverTimeDesc(PlayerAbilitySetup? abilitySetup, float enhancement) =>
        DamageText(GetMainStatusModifierSource()?.damageOverTime, abilitySetup, enhancement);

    public virtual string GetSpeedMultiplierDeltaDesc(PlayerAbilitySetup? abilitySetup, float enhancement) =>
        StrengthText(GetMainStatusModifierSource()?.speedMultiplier, abilitySetup, enhancement);

    /// <summary>
    /// A status of 4 seconds with a duration multiplier of 1.5 and an enhancement of 1.2 comes to
    /// 7.2 seconds.
    /// </summary>
    public virtual string GetStatusModifierDurationDesc(PlayerAbilitySetup? abilitySetup, float enhancement) =>
        GetMainStatusModifierSource() is { } status
            ? SecondsText(status.duration * (abilitySetup?.abilityModifier.statusDurationMultiplier ?? 1) * enhancement)
            : "0s";

    public virtual string GetHealDesc(PlayerAbilitySetup? abilitySetup, float enhancement) => "0%";

    public virtual string GetRadiusDesc(PlayerAbilitySetup? abilitySetup, float enhancement) => "0m";

    protected static string SecondsText(float seconds) => DescriptionHelper.ToDisplayString(seconds) + "s";

    protected static string MetresText(float metres) => DescriptionHelper.ToDisplayString(metres) + "m";

    static string DamageText(DamageSource? source, PlayerAbilitySetup? setup, float enhancement) => source == null
        ? "0"
        : DescriptionHelper.ToDescription(source, (setup?.abilityModifier.damageMultiplier ?? 1) * enhancement);

    /// <summary>
    /// The sign is dropped, so a multiplier of -0.3 and one of 0.3 read alike and the template's
    /// own words must say whether it is a gain or a loss. With a statusEffectMultiplier of 1.5 and
    /// an enhancement of 1, both pass 0.45 to the formatter.
    /// </summary>
    static string StrengthText(float? multiplier, PlayerAbilitySetup? setup, float enhancement) =>
        DescriptionHelper.ToPercentageDisplayString(
            MathF.Abs((multiplier ?? 0) * (setup?.abilityModifier.statusEffectMultiplier ?? 1) * enhancement));
}
