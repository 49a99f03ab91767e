using ZuGameClient;
using ZuGameUtility;
using ZuNet;
using ZuUtility;

namespace Thornwick;

// Death and respawning. The master decides both; the owner only asks.
public abstract partial class UnitHealth
{
    /// <summary>Seconds between looks at whether the unit is back or the master has changed.</summary>
    const float RespawnRequestInterval = 2;

    /// <summary>Seconds from its start or last respawn until the unit dies by itself; 0 or less for never.</summary>
    public float lifetime = -1;

    float startTime;
    Routine? requestRespawnRoutine;
    bool wasRequestEnded;

    public event OnDieDelegate? onDie;
    public event OnRespawnDelegate? onRespawn;

    /// <summary>After every listener of <see cref="onRespawn"/> has run.</summary>
    public event OnRespawnDelegate? onLateRespawn;

    public bool isRequestingRespawn => requestRespawnRoutine is { isDone: false };

    public void DieMaster(IDamageDealer? killer)
    {
        if (!isMasterPlayer) return;

        DoDie(killer);
        SynchronizeHealthImmediately();
        var death = networkObject.RaiseEvent(UnitHealthEvent.Die, EventTarget.Others);
        death.netBuffer.WriteUnitID(killer);
        death.Send();
    }

    public void DoDie(IDamageDealer? killer)
    {
        health = 0;
        OnDie(killer);
    }

    /// <summary>The owner asks the master to bring the unit back, and asks a new master again.</summary>
    public void RequestRespawn()
    {
        if (!IsAllowedToRespawn() || !IsDead() || isRequestingRespawn) return;

        // A master who asks itself has the answer before there is a routine to stop.
        wasRequestEnded = false;
        requestRespawnRoutine = StartRoutine(RequestRespawnRoutine());
        if (wasRequestEnded) StopRequestRespawnRoutine();
    }

    public void StopRequestRespawnRoutine()
    {
        wasRequestEnded = true;
        requestRespawnRoutine?.Stop();
        requestRespawnRoutine = null;
    }

    /// <summary>Returns whether the unit came back.</summary>
    public bool RespawnMaster()
    {
        if (!isMasterPlayer || !IsDead() || !IsAllowedToRespawn()) return false;

        OnRespawnMaster();
        health = GetMaxHealth();
        SynchronizeHealthImmediately();
        GetRespawnPositionRotation(out var position, out var rotation);
        var respawn = networkObject.RaiseEvent(UnitHealthEvent.Respawn, EventTarget.All);
        respawn.netBuffer.Write(position);
        respawn.netBuffer.Write(rotation);
        respawn.Send();
        return true;
    }

    public void DoRespawn(Vector3 position, Quaternion rotation) => OnRespawn(position, rotation);

    public virtual bool IsAllowedToRespawn() => false;

    protected virtual void GetRespawnPositionRotation(out Vector3 position, out Quaternion rotation) =>
        (position, rotation) = (transform.position, transform.rotation);

    protected virtual void OnRespawnMaster()
    {
    }

    protected virtual void UpdateLifetime()
    {
        if (lifetime > 0 && !IsDead() && Clock.time - startTime > lifetime) DieMaster(null);
    }

    protected virtual void OnDie(IDamageDealer? killer)
    {
        killer.OrNull()?.OnKill(GetDamageReceiver());
        onDie?.Invoke(killer);
    }

    /// <summary>Moving the unit there is left to the listeners.</summary>
    protected virtual void OnRespawn(Vector3 position, Quaternion rotation)
    {
        startTime = Clock.time;
        onRespawn?.Invoke(position, rotation);
        onLateRespawn?.Invoke(position, rotation);
    }

    IEnumerator RequestRespawnRoutine()
    {
        // Events are reliable and ordered, so one request to a master is enough; a new master has not heard it.
        bool sent = false;
        GamePlayer? sentTo = null;
        while (true)
        {
            var master = GameNetworking.GetMasterPlayer(0);
            if (!sent || master != sentTo)
            {
                networkObject.RaiseEvent(UnitHealthEvent.RequestRespawn, EventTarget.MasterPlayer).Send();
                (sent, sentTo) = (true, master);
            }

            yield return Wait.Seconds(RespawnRequestInterval);
            if (!IsDead())
            {
                requestRespawnRoutine = null;
                yield break;
            }
        }
    }

    void HandleDie(uint eventCode, uint senderID, NetBuffer eventData) => DoDie(eventData.ReadUnit<IDamageDealer>());

    void HandleRequestRespawn(uint eventCode, uint senderID, NetBuffer eventData)
    {
        if (Senders.Controls(senderID, networkObject) && !RespawnMaster())
            networkObject.RaiseEvent(UnitHealthEvent.FailedToRespawn, senderID).Send();
    }

    void HandleRespawn(uint eventCode, uint senderID, NetBuffer eventData)
    {
        OnRespawn(eventData.ReadVector3(), eventData.ReadQuaternion());
        StopRequestRespawnRoutine();
    }

    void HandleFailedToRespawn(uint eventCode, uint senderID, NetBuffer eventData) => StopRequestRespawnRoutine();
}
