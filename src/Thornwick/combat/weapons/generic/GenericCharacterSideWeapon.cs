/*
 * Fits a firearm to the off hand by passing its own flags and hand to the helpers that it shares
 * with the main-hand firearm.
 */
namespace Thornwick;

/// <summary>A firearm in the off hand.</summary>
public class GenericCharacterSideWeapon : CharacterSideWeapon
{
    public Transform shootTransform = null!;
    public int weaponAnimID;
    public bool hasPreparationAnim;
    public bool hasRecoilAnim;

    public override int GetWeaponAnimID() => weaponAnimID;

    public override Transform GetShootTransform() => shootTransform;

    /// <summary>
    /// The range is the main weapon's, so mainWeapon has to be set before a ray is asked for.
    /// </summary>
    public override Ray CreateCastRay() => this.AimFromMuzzle(mainWeapon.GetTargetRange());

    public override void OnPrepareToCast() => this.ShowPreparation(hasPreparationAnim, WeaponHandiness.SideWeapon);

    public override void OnAfterCasting() => this.ShowRecoil(hasRecoilAnim, WeaponHandiness.SideWeapon);
}
