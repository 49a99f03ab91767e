using AssetBundles;
using ItemSystem;
using ObjectPooling;

namespace Thornwick;

/// <summary>A body that flies at a constant speed and turns after its target. Metres, seconds and degrees.</summary>
[ItemCategory("Guided Missile Definition", 0, typeof(AbilityDatabase))]
public class GuidedMissileDef : DamagingDef
{
    public string guidedMissileControllerAssetID = "GC";
    public PoolObject missileObject;
    public PoolObject explosionObject;
    public PoolObject muzzleFlashObject;

    /// <summary>At 0 only the unit that was struck is hurt.</summary>
    public float explodeRadius;

    public float missileSpeed = 25;
    public float lifeTime = 5;
    public bool extrapolateTargetPosition;

    /// <summary>Over the missile's age: a target further off its heading than this is given up for good.</summary>
    public Curve maxTracingAngle = Curve.Eased((0, 180), (1, 60));

    public float rotationSpeed = 360;
    public float targetHitRadius = 3;
    public float environmentHitRadius;

    public GuidedMissileDef() => allowAttackEffect = true;

    public override void LoadAsync(List<ILoadOperation?> results) =>
        results.AddLoads(missileObject, explosionObject, muzzleFlashObject);
}
