using ItemSystem;

namespace Thornwick;

/// <summary>A player's skill: one setup for each of its levels.</summary>
[ItemCategory("PlayerAbility", 0, typeof(AbilityDatabase))]
public class PlayerAbilityDef : Item
{
    public PlayerAbilitySetup[] setups = [];

    /// <summary>A level beyond the last counts as the last.</summary>
    public PlayerAbilitySetup GetAbilitySetup(uint level) => setups[Math.Min(level, setups.Length - 1)];

    public string GetAbilityDescription(uint level, float enhancement)
    {
        var setup = GetAbilitySetup(level);
        return setup.abilities is [.., var last]
            ? last.FillAbilityDescription(description, setup, enhancement, null, 0)
            : description;
    }

    /// <summary>
    /// Compares the two levels, unless the next casts something else and there is nothing to compare.
    /// </summary>
    public string GetAbilityUpgradeDescription(uint level, float enhancement, uint nextLevel, float nextEnhancement)
    {
        var (setup, next) = (GetAbilitySetup(level), GetAbilitySetup(nextLevel));
        return setup.abilities is [.., var last] && next.abilities.ElementAtOrDefault(setup.abilities.Count - 1) == last
            ? last.FillAbilityDescription(description, setup, enhancement, next, nextEnhancement)
            : GetAbilityDescription(nextLevel, enhancement);
    }

    /// <summary>The level at which the caster carries this skill. Every peer knows it from the loadout.</summary>
    public PlayerAbilitySetup? GetPlayerAbilitySetup(IUnit? caster) => SkillsOf(caster)?.GetAbilitySetup(this);

    public float GetPlayerAbilityEnhancement(IUnit? caster) => SkillsOf(caster)?.GetAbilityEnhancement(this) ?? 1;

    static PlayerCharacterAbilityManager? SkillsOf(IUnit? caster) => (caster.OrNull() as Player)?.abilityManager;
}
