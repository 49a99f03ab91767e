using ZuNet;

namespace Thornwick;

/// <summary>Leaves units or an object where its projectile explodes, on the peer of a caster who still lives.</summary>
public class OnProjectileExplodeBehaviour : Behaviour
{
    public UnitSpawnCastingAbilityDef? singleUnitSpawn;
    public string singleUnitSpawnAnimationOverride = "";
    public MultipleUnitSpawnCastingAbilityDef? multipleUnitSpawn;
    public Range multipleUnitSpawnRadius = new(0, 5);
    public int multipleUnitSpawnCount = 5;
    public string multipleUnitSpawnAnimationOverride = "";
    public ObjectSpawnCastingAbilityDef? objectSpawn;

    Projectile projectile = null!;

    protected override void Created()
    {
        projectile = Get<Projectile>();
        projectile.onProjectileExplode += OnProjectileExplode;
    }

    /// <summary>Adds to the creation data of the single unit.</summary>
    protected virtual void OnSerializeInstantiationData(NetBuffer buffer)
    {
    }

    /// <summary>Adds to the creation data of one unit of the group.</summary>
    protected virtual void OnSerializeInstantiationData(int index, NetBuffer buffer)
    {
    }

    void OnProjectileExplode(Vector3 explosionPosition, IDamageReceiver? trigger, ProjectileHitTarget hitTarget)
    {
        var caster = projectile.caster;
        if (!caster.IsControlledHere() || caster.IsDead()) return;

        var rotation = Quaternion.Looking(caster.GetVelocity().flat);
        singleUnitSpawn?.Cast(
            explosionPosition, rotation, null, singleUnitSpawnAnimationOverride, OnSerializeInstantiationData);
        multipleUnitSpawn?.Cast(explosionPosition, rotation, multipleUnitSpawnRadius, multipleUnitSpawnCount, null,
            multipleUnitSpawnAnimationOverride, OnSerializeInstantiationData);
        objectSpawn?.Cast(explosionPosition, rotation);
    }
}
