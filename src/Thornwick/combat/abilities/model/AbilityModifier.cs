namespace Thornwick;

/// <summary>How much stronger one level of a skill is than its payloads' own figures.</summary>
public sealed class AbilityModifier
{
    public float damageMultiplier = 1;
    public float healMultiplier = 1;
    public float statusEffectMultiplier = 1;
    public float statusDurationMultiplier = 1;
}
