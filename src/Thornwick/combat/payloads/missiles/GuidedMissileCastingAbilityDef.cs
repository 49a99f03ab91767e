/*
 * Launches one missile per cast by packing its settings into a GuidedMissleSetup, whose Launch
 * picks the heading and the owning peer.
 */
namespace Thornwick;

/// <summary>One guided missile. <see cref="GuidedMissleSetup"/> explains the settings.</summary>
public class GuidedMissileCastingAbilityDef : GuidedMissileAbilityDef, IRayCastAbilityDef
{
    public GuidedMissileDef guidedMissileDef = null!;
    public Vector3 castingPositionOffset;
    public Vector3 castingAngleOffset;
    public float maxInitialDirectingAngle = 180;
    public bool targetAuthoritative;

    protected override DamagingDef mainPayload => guidedMissileDef;

    /// <summary>
    /// The setup is built anew for each cast, so changed fields count from the next one.
    /// </summary>
    public void Cast(Ray castRay, IDamageDealer caster, IDamageReceiver? target, PlayerAbilityDef? playerAbility) =>
        new GuidedMissleSetup(guidedMissileDef, castingPositionOffset, castingAngleOffset)
            .Launch(castRay, caster, target, playerAbility, maxInitialDirectingAngle, targetAuthoritative);
}
