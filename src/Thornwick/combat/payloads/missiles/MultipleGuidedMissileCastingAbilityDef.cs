/*
 * Launches a whole set of missiles in one cast, each entry with its own definition and offsets.
 */
using AssetBundles;

namespace Thornwick;

/// <summary>Several missiles at one target.</summary>
public class MultipleGuidedMissileCastingAbilityDef : GuidedMissileAbilityDef, IRayCastAbilityDef
{
    public GuidedMissleSetup[] guidedMissiles = [];
    public float maxInitialDirectingAngle = 180;
    public bool targetAuthoritative;

    /// <summary>
    /// An empty array yields a default setup whose definition is null, hence the nullable type.
    /// </summary>
    protected override DamagingDef? mainPayload => guidedMissiles.FirstOrDefault().guidedMissileDef;

    public override void LoadAsync(List<ILoadOperation?> results)
    {
        foreach (var missile in guidedMissiles) missile.guidedMissileDef.LoadAsync(results);
    }

    public void Cast(Ray castRay, IDamageDealer caster, IDamageReceiver? target, PlayerAbilityDef? playerAbility)
    {
        // Ray and target are shared, so only each entry's offsets spread the missiles.
        foreach (var missile in guidedMissiles)
            missile.Launch(castRay, caster, target, playerAbility, maxInitialDirectingAngle, targetAuthoritative);
    }
}
