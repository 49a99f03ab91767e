using ZuGameClient;

namespace Thornwick;

/// <summary>
/// A summoned object that fires at the nearest enemy in sight, in its owner's name, until its time is up.
/// </summary>
public sealed class SummonedSentry : NetworkBehaviour
{
    public GuidedMissileCastingAbilityDef attack = null!;

    /// <summary>The skill at whose level the owner's shots hit.</summary>
    public PlayerAbilityProxy skill = new();

    public Transform muzzle = null!;
    public float range = 16;
    public float interval = 1;
    public float lifeTime = 10;

    float nextShotTime, endTime;

    public override void OnNetworkInstantiated() =>
        (nextShotTime, endTime) = (Clock.time + interval, Clock.time + lifeTime);

    protected override void Tick()
    {
        if (!isMine) return;

        // One that the master has inherited has nobody left to fire for.
        if (Clock.time > endTime || networkObject.ownerID == 0) networkObject.NetworkDestroy();
        else if (Clock.time >= nextShotTime) Fire();
    }

    void Fire()
    {
        nextShotTime = Clock.time + interval;
        if (Player.mine is { } owner && HitQuery.NearestEnemy(owner, muzzle.position, range) is { } enemy)
            attack.Cast(new Ray(muzzle.position, enemy.GetBodyPosition() - muzzle.position), owner, enemy,
                skill.GetItem());
    }
}
