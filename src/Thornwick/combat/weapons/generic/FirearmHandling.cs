/*
 * Gives main-hand and off-hand firearms one way to aim, prepare and recoil, as extension members,
 * because their classes have different bases. Each weapon passes in its own hand and whether it
 * has the animation.
 */
namespace Thornwick;

/// <summary>What a firearm does in either hand.</summary>
static class FirearmHandling
{
    extension(CharacterWeaponBase weapon)
    {
        public Ray AimFromMuzzle(float range)
        {
            var muzzle = weapon.GetShootTransform();
            // Without an animator the ray simply follows the muzzle, and the range has no effect.
            return weapon.characterAnimator == null
                ? new Ray(muzzle.position, muzzle.forward)
                : weapon.characterAnimator.CreateCastRay(muzzle.position, range);
        }

        public void ShowPreparation(bool isAnimated, WeaponHandiness hand)
        {
            if (isAnimated) weapon.characterAnimator.OrNull()?.StartWeaponPreparation(hand);
        }

        public void ShowRecoil(bool isAnimated, WeaponHandiness hand)
        {
            if (weapon.characterAnimator.OrNull() is not { } animator) return;

            if (isAnimated) animator.StartWeaponRecoil(hand);
            // The kick does not depend on isAnimated, and other characters' shots leave this
            // camera alone.
            if (animator.isMine
                && weapon.weaponItem is GenericWeaponItem { weaponAbilityDef.cameraKickOptions: { } kick })
                PlayerCameraController.instance.OrNull()?.KickCamera(kick);
        }
    }
}
