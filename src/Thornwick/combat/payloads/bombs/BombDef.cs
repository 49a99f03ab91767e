using AssetBundles;
using ItemSystem;
using ObjectPooling;
using ZuGameClient;

namespace Thornwick;

/// <summary>A thrown charge that arms where it lands, and goes off on contact or in time. Metres and seconds.</summary>
[ItemCategory("Bomb Definition", 0, typeof(AbilityDatabase))]
public class BombDef : PushingDef
{
    public string bombControllerAssetID = "BOC";
    public PoolObject bombObject;
    public PoolObject explosionObject;
    public bool allowThrow = true;
    public float throwingAngle = 45;

    /// <summary>Positive downwards.</summary>
    public float gravity = 25;

    public float damageRadius = 3;
    public float triggerRadius = 2.5f;
    public int maxAttackTargetCount = 100;

    /// <summary>From landing to arming.</summary>
    public float activateDelay = 0.5f;

    /// <summary>From arming to going off by itself.</summary>
    public float lifeTime = 10;

    public float destroyDelay = 3;

    public override void LoadAsync(List<ILoadOperation?> results) => results.AddLoads(bombObject, explosionObject);

    public override bool ShowCriticalDamageDigit(int damageIndex) => true;

    /// <summary>The position is where the bomb lands, and the cast point where its flight begins.</summary>
    public virtual bool Spawn(
        IDamageDealer? caster, Vector3 position, Quaternion rotation, Vector3 castPoint,
        PlayerAbilityDef? playerAbility)
    {
        if (!caster.IsAlive() || !PayloadAssets.IsNetworkAsset(bombControllerAssetID)) return false;

        // Only the caster's peer can deal the damage, so that peer has to be the one that runs the bomb.
        object[] data = [id, Combatants.IdOf(caster), castPoint, PayloadData.SkillValue(playerAbility)];
        GameNetworking.NetworkInstantiatePersistent(
            bombControllerAssetID, position, rotation, data, requestOwnership: true, 0);
        return true;
    }
}
