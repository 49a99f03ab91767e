/*
 * Numbers that tell room events apart, so peers in a room must agree on them and no two may be
 * equal. GameManagerEventCode also starts at 0 without a clash, because its codes are registered
 * on a network object and not on GameNetworking.
 */
namespace Thornwick;

/// <summary>The room-wide event codes; each has one handler.</summary>
public static class GlobalEventCode
{
    public const uint GameServerEvent = 0;
    public const uint SetTargetSceneSegment = 1;
    public const uint CreateProjectile = 2;
    public const uint ExplodeProjectile = 3;
    public const uint CreateCircularMultipleProjectiles = 4;
    public const uint CreateRadialMultipleProjectiles = 5;
    public const uint ActivateSceneObject = 6;
    public const uint DeactivateSceneObject = 7;
    public const uint CreateInstantAttackEffect = 8;
    public const uint CreateInstantAttackEffectOnTarget = 9;
    public const uint CreateInstantAttackEffectOnTargetBody = 10;
    public const uint CreateInstantAttackEffectOnEnv = 11;
    public const uint CreateProjectileWithoutMuzzleFlash = 12;
    public const uint CreateProjectileAbilityMuzzleFlash = 13;
}
