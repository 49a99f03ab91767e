using ZuGameClient;
using ZuNet;

namespace Thornwick;

/// <summary>A unit's health. Only the master changes the value; the other peers learn it from broadcasts.</summary>
public abstract partial class UnitHealth : NetworkBehaviour
{
    /// <summary>Seconds from the last of a burst of changes to its one broadcast.</summary>
    public float healthSyncDelay = 0.05f;

    uint _health;
    bool wasHealthReceived;

    /// <summary>In real time; infinite while no broadcast is pending.</summary>
    float healthSyncTime = float.PositiveInfinity;

    public event OnHealthChangedDelegate? onHealthChanged;

    /// <summary>0 is dead, and is also the value until the first frame.</summary>
    public uint health
    {
        get => _health;
        protected set
        {
            if (value == _health) return;

            int difference = unchecked((int)(value - _health));
            _health = value;
            OnHealthChanged(value, difference);
        }
    }

    public abstract uint GetMaxHealth();

    public abstract IDamageReceiver GetDamageReceiver();

    public bool IsDead() => health == 0;

    /// <summary>Does nothing for the dead, or anywhere but on the master.</summary>
    public void HealMaster(uint healAmount)
    {
        if (!isMasterPlayer || IsDead()) return;

        health = (uint)Maths.Clamp((float)health + healAmount, 0, GetMaxHealth());
        SynchronizeHealth();
    }

    public void SynchronizeHealth() => healthSyncTime = Clock.realTime + healthSyncDelay;

    public void SynchronizeHealthImmediately()
    {
        if (isMasterPlayer)
        {
            var broadcast = networkObject.RaiseEvent(UnitHealthEvent.SynchronizeHealth, EventTarget.OthersCached);
            OnSerializedHealth(broadcast.netBuffer);
            broadcast.Send();
        }

        healthSyncTime = float.PositiveInfinity;
    }

    protected override void Created()
    {
        Listen(UnitHealthEvent.SynchronizeHealth, Senders.FromMaster(HandleSynchronizeHealth));
        Listen(UnitHealthEvent.TakeDamage, HandleTakeDamage);
        Listen(UnitHealthEvent.TakeDamageWithDamageInfo, HandleTakeDamageWithDamageInfo);
        Listen(UnitHealthEvent.TakeDamageWithIndex, HandleTakeDamageWithIndex);
        Listen(UnitHealthEvent.TakeDamageWithDamageInfoAndIndex, HandleTakeDamageWithDamageInfoAndIndex);
        Listen(UnitHealthEvent.TakeMeleeDamage, HandleTakeMeleeDamage);
        Listen(UnitHealthEvent.TakeAuthDamage, HandleTakeAuthDamage);
        Listen(UnitHealthEvent.Die, Senders.FromMaster(HandleDie));
        Listen(UnitHealthEvent.Respawn, Senders.FromMaster(HandleRespawn));
        Listen(UnitHealthEvent.FailedToRespawn, Senders.FromMaster(HandleFailedToRespawn));
        Listen(UnitHealthEvent.RequestRespawn, HandleRequestRespawn);
        Listen(UnitHealthEvent.UpdateInvulnerable, HandleUpdateInvulnerable);
        Listen(UnitHealthEvent.CancelInvulnerable, HandleCancelInvulnerable);

        void Listen(uint code, NetworkObjectEventHandler handler) => networkObject.RegisterEventHandler(code, handler);
    }

    protected override void FirstTick() => OnInitialize();

    protected override void LateTick()
    {
        UpdateLifetime();
        UpdateIsInvulnerable();
        if (Clock.realTime > healthSyncTime) SynchronizeHealthImmediately();
    }

    protected virtual void OnInitialize()
    {
        // A late joiner hears of old wounds before the unit's first frame.
        if (!wasHealthReceived) health = GetMaxHealth();
        startTime = Clock.time;
    }

    protected virtual void OnSerializedHealth(NetBuffer buffer) => buffer.WriteVarUInt32(health);

    protected virtual void OnDeserializeHealth(NetBuffer buffer) => health = buffer.ReadVarUInt32();

    protected virtual void OnHealthChanged(uint currentHealth, int healthDiff) =>
        onHealthChanged?.Invoke(currentHealth, healthDiff);

    static bool IsMaster(uint playerID) => GameNetworking.GetMasterPlayer(0)?.id == playerID;

    void HandleSynchronizeHealth(uint eventCode, uint senderID, NetBuffer eventData)
    {
        OnDeserializeHealth(eventData);
        wasHealthReceived = true;
    }

    /// <summary>Takes health away on the master; the other peers learn the result from the next broadcast.</summary>
    void ReduceHealth(IDamageDealer damageDealer, uint damage)
    {
        // A hit's own proc can kill the unit before the hit is subtracted.
        if (IsDead()) return;

        if (damage >= health)
        {
            DieMaster(damageDealer);
            return;
        }

        health -= damage;
        SynchronizeHealth();
    }
}
