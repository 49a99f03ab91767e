/*
 * Holds three multipliers that start at 1 and are scaled by one modifier at a time, so Reset must
 * come before each fresh round of Modify calls.
 */
namespace Thornwick;

/// <summary>The product of a character's running status effects.</summary>
public sealed class CharacterStatus
{
    const float SlowestSpeed = 0.0001f;

    public float speed = 1, baseDamageMultiplier = 1, armorMultiplier = 1;

    public void Reset() => speed = baseDamageMultiplier = armorMultiplier = 1;

    public void Modify(CharacterStatusModifier modifier)
    {
        // A modifier of 0 slows to 0.0001 instead of a full stop.
        speed *= MathF.Max(SlowestSpeed, modifier.speedMultiplier);
        baseDamageMultiplier *= MathF.Max(0, modifier.baseDamageMultiplier);
        armorMultiplier *= MathF.Max(0, modifier.armorMultiplier);
    }
}
