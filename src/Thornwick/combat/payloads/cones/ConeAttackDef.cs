using AssetBundles;
using ItemSystem;
using ObjectPooling;

namespace Thornwick;

/// <summary>
/// One strike at every enemy in a sector. Its layer masks start out empty, and hit nothing until set.
/// </summary>
[ItemCategory("Cone Attack Definition", 0, typeof(AbilityDatabase))]
public class ConeAttackDef : PushingDef
{
    public string coneAttackControllerAssetID = "CC";
    public PoolObject coneAttackObject;
    public float damageRadius = 2;

    /// <summary>Degrees to the right of the cone's facing.</summary>
    public Range damageAngle = new(-90, 90);

    public bool attachToCaster;

    /// <summary>Degrees a frame, however long that is.</summary>
    public float rotateTowardTargetSpeed;

    public float attackDelay;

    public ConeAttackDef() => targetLayer = environmentLayer = 0;

    public override void LoadAsync(List<ILoadOperation?> results) => results.AddLoads(coneAttackObject);
}
