using AssetBundles;
using ItemSystem;
using ObjectPooling;

namespace Thornwick;

/// <summary>A sphere that hurts the enemies within it, once or for a while. Walls do not shield them.</summary>
[ItemCategory("AOE Attack Definition", 0, typeof(AbilityDatabase))]
public class AoeAttackDef : PushingDef
{
    public string aoeAttackControllerAssetID = "AC";
    public PoolObject aoeAttackObject;
    public float damageRadius = 2;
    public bool spawnAtCasterPosition;
    public bool followCasterPosition;
    public bool followCasterRotation;
    public float attackDelay;

    /// <summary>Seconds from the end of the attack until the area and its visual go.</summary>
    public float destroyDelay = 3;

    public float keepAttackDuration;
    public float attackInterval = 0.1f;

    public AreaPlan plan =>
        new(aoeAttackControllerAssetID, spawnAtCasterPosition, followCasterPosition, followCasterRotation);

    public override void LoadAsync(List<ILoadOperation?> results) => results.AddLoads(aoeAttackObject);
}
