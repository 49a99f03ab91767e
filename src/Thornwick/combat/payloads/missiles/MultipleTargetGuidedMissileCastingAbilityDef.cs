/*
 * Spreads one kind of missile over a list of targets, using the same launch settings for each.
 */
namespace Thornwick;

/// <summary>One missile for each of the first targets, and always at least one.</summary>
public class MultipleTargetGuidedMissileCastingAbilityDef : GuidedMissileAbilityDef, IMultiTargetAbilityDef
{
    public GuidedMissileDef guidedMissileDef = null!;
    public uint maxTargetCount = 3;
    public Vector3 castingPositionOffset;
    public Vector3 castingAngleOffset;
    public float maxInitialDirectingAngle = 180;
    public bool targetAuthoritative;

    protected override DamagingDef mainPayload => guidedMissileDef;

    public uint GetMaxMultiTargetCount() => maxTargetCount;

    public void Cast(Ray castRay, IDamageDealer caster, IList<IDamageReceiver> targets, PlayerAbilityDef? playerAbility)
    {
        var missile = new GuidedMissleSetup(guidedMissileDef, castingPositionOffset, castingAngleOffset);
        // With a maximum of 3, five targets give 3 missiles and two give 2. No targets still give
        // 1: ElementAtOrDefault then returns null, and Launch sends that missile straight along
        // the ray.
        long count = Math.Max(1, Math.Min(maxTargetCount, targets.Count));
        for (int i = 0; i < count; i++)
        {
            missile.Launch(
                castRay, caster, targets.ElementAtOrDefault(i), playerAbility, maxInitialDirectingAngle,
                targetAuthoritative);
        }
    }
}
