/*
 * Registers the two debuffs and builds the sources that inflict them. Each identifier is made
 * once, with the module, passing through Debuff into the attribute database and then through
 * StatusLooks. Slow and Burn return a new source at each call that points to the shared
 * identifier, so callers may vary strength and length without registering another status.
 */
namespace Thornwick.Authoring;

/// <summary>The two status effects, and recipes by which a hit inflicts them.</summary>
public sealed class Statuses(ContentSet content) : IContentModule
{
    /// <summary>
    /// The item is already in the database when StatusLooks receives it; what StatusLooks returns
    /// is kept.
    /// </summary>
    public CharacterStatusModifierIdentifierItem slow { get; } =
        content.Use<StatusLooks>().Slow(Debuff(content, "Slowed", "Ralentizado"));

    public CharacterStatusModifierIdentifierItem burn { get; } =
        content.Use<StatusLooks>().Burn(Debuff(content, "Burning", "En llamas"));

    /// <summary>Water resistance weakens it.</summary>
    public CharacterStatusModifierSource Slow(float speedMultiplier = 0.5f, float seconds = 3) => new()
    {
        initialized = true,
        identifier = slow,
        elementalType = ElementalType.Water,
        duration = seconds,
        speedMultiplier = speedMultiplier,
    };

    /// <summary>Fire damage: a flat amount, plus a share of the caster's ranged damage.</summary>
    public CharacterStatusModifierSource Burn(float perSecond = 10, float seconds = 3, float weaponShare = 0) => new()
    {
        initialized = true,
        identifier = burn,
        elementalType = ElementalType.Fire,
        duration = seconds,
        damageOverTime = new()
        {
            baseDamageType = BaseDamageType.Ranged,
            elementalDamageType = ElementalDamageType.Fire,
            elementalDamageOrigin = perSecond,
            elementalDamageMultiplierForWeapon = weaponShare,
        },
    };

    /// <summary>
    /// Static because the property initializers call it, and those cannot use instance methods.
    /// </summary>
    static CharacterStatusModifierIdentifierItem Debuff(ContentSet content, string english, string spanish) =>
        content.Singleton<CharacterAttributeDatabase>()
            .Add(content.Term(english, spanish), new CharacterStatusModifierIdentifierItem { isDebuff = true });
}
