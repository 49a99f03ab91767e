/*
 * Reads the weapon on each late tick and writes its rounds and capacity, with the low colour at a
 * quarter or less.
 */
using ZuEngine.UI;

namespace Thornwick.UI;

/// <summary>The rounds that are left in the local player's weapon.</summary>
public sealed class AmmoUI : Behaviour
{
    const float LowShare = 0.25f;

    public Text roundsText = null!, capacityText = null!;
    public Color normalColor = Color.white, lowColor = Color.red;

    int? lastRounds, lastCapacity;

    protected override void LateTick()
    {
        // Without a player or a weapon motor, the last figures stay.
        if (Player.mine.OrNull()?.motor.GetCurrentWeapon() is not { weaponMotor: not null } weapon) return;

        var (rounds, capacity) = (weapon.GetCurrentClipCapacity(), weapon.GetMaxClipCapacity());
        UIUtility.SetDigitText(roundsText, rounds, ref lastRounds);
        UIUtility.SetDigitText(capacityText, capacity, ref lastCapacity);
        // With a capacity of 30 the limit is 7.5, so 7 rounds are low and 8 are not.
        roundsText.color = rounds <= capacity * LowShare ? lowColor : normalColor;
    }
}
