namespace Thornwick;

/// <summary>A second weapon, which the main weapon's motor fires on every other shot.</summary>
public abstract class CharacterSideWeapon : CharacterWeaponBase
{
    public CharacterWeapon mainWeapon { get; private set; } = null!;

    public virtual void SetupWeaponMotor(CharacterWeapon mainWeapon) => this.mainWeapon = mainWeapon;
}
