namespace Thornwick;

/// <summary>The recipe of one heal.</summary>
public sealed class HealSource
{
    public float healAmountOrigin;

    /// <summary>A fraction of the target's maximum health.</summary>
    public float healPercentage;

    public uint CreateHealAmount(
        CharacterAttribute? characterAttribute, CharacterStatus? characterStatus, uint targetMaxHealth) =>
        (uint)MathF.Ceiling(healAmountOrigin + healPercentage * targetMaxHealth);
}
