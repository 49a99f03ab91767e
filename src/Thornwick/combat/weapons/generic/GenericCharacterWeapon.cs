/*
 * Fits a firearm to the main hand by passing its own flags and hand to the helpers that it shares
 * with the off-hand firearm.
 */
namespace Thornwick;

/// <summary>A firearm in the main hand.</summary>
public class GenericCharacterWeapon : CharacterWeapon
{
    public Transform shootTransform = null!;
    public int weaponAnimID;
    public bool hasPreparationAnim;
    public bool hasRecoilAnim;

    /// <summary>
    /// Null if there is no motor or if it is of another kind.
    /// </summary>
    public new GenericWeaponMotor? weaponMotor => base.weaponMotor as GenericWeaponMotor;

    public override int GetWeaponAnimID() => weaponAnimID;

    public override Transform GetShootTransform() => shootTransform;

    /// <summary>
    /// Also serves the off-hand firearm, which asks its main weapon for the range.
    /// </summary>
    public override float GetTargetRange() => 100;

    public override Ray CreateCastRay() => this.AimFromMuzzle(GetTargetRange());

    public override void OnPrepareToCast() => this.ShowPreparation(hasPreparationAnim, WeaponHandiness.MainWeapon);

    public override void OnAfterCasting() => this.ShowRecoil(hasRecoilAnim, WeaponHandiness.MainWeapon);
}
