using ItemSystem;
using ZuGameClient;
using ZuGameUtility;
using ZuNet;

namespace Thornwick;

/// <summary>
/// The network object of one cast. Every peer shows it, and one runs it: keeps its time, raises its events and judges
/// its hits. With creation data that makes no sense it stays inert until that peer destroys it.
/// </summary>
public abstract class PayloadController<TDef> : NetworkBehaviour where TDef : Item
{
    bool isValid, isRejected;

    /// <summary>Null once it is gone, and where it was never known.</summary>
    public IDamageDealer? caster { get => field.OrNull(); private set; }

    /// <inheritdoc cref="caster"/>
    public IDamageReceiver? target { get => field.OrNull(); private set; }

    public PlayerAbilityDef? playerAbilityDef { get; private set; }

    protected TDef definition { get; private set; } = null!;

    /// <summary>The player whose peer runs the payload.</summary>
    protected virtual uint runnerID => networkObject.controllerID;

    protected virtual bool isRunHere => isMine;

    /// <summary>Whether it goes on between asking for its own removal and being removed by the network.</summary>
    protected virtual bool runsUntilRemoved => false;

    public sealed override void OnNetworkInstantiated()
    {
        object[] data = networkObject.instantiationData ?? [];
        if (data is not [uint id, NetworkInstanceID casterID, .. var rest]
            || Lookup(AbilityDatabase.instance, id) is not { } known || !ReadCast(rest))
        {
            Log.Warning($"{GetType().Name} {networkObject.netID} was created with invalid data");
            isRejected = true;
            return;
        }

        (definition, caster, isValid) = (known, Combatants.Find<IDamageDealer>(casterID), true);
        Begin();
    }

    public sealed override void OnNetworkDestroy()
    {
        if (isValid) Finish();
        isValid = false;
    }

    /// <summary>The database's lookup of this kind of payload, which gives null for an id of another kind.</summary>
    protected abstract TDef? Lookup(AbilityDatabase abilities, uint id);

    /// <summary>
    /// Reads the values that follow the definition and the caster. False if they are of the wrong kinds.
    /// </summary>
    protected virtual bool ReadCast(object[] values)
    {
        if (values is not [NetworkInstanceID targetID, uint skill]) return false;

        SetCast(targetID, skill);
        return true;
    }

    protected void SetCast(NetworkInstanceID targetID, uint skill) =>
        (target, playerAbilityDef) = (Combatants.Find<IDamageReceiver>(targetID), PayloadData.SkillOf(skill));

    /// <summary>The payload has appeared on this peer.</summary>
    protected abstract void Begin();

    /// <summary>A frame on the peer that runs the payload.</summary>
    protected abstract void Run();

    /// <summary>A frame on any other peer.</summary>
    protected virtual void Watch()
    {
    }

    /// <summary>The end of a frame, on every peer.</summary>
    protected virtual void Follow()
    {
    }

    /// <summary>The network is removing the payload.</summary>
    protected virtual void Finish()
    {
    }

    /// <summary>Hears an event, but only from the peer that runs the payload.</summary>
    protected void Listen(uint eventCode, Action<NetBuffer> handler) =>
        networkObject.RegisterEventHandler(eventCode, (_, senderID, payload) =>
        {
            if (isValid && senderID == runnerID) handler(payload);
        });

    protected void Listen(uint eventCode, Action handler) => Listen(eventCode, _ => handler());

    /// <summary>Tells every peer; this one hears it before the call returns.</summary>
    protected void Announce(uint eventCode) => networkObject.RaiseEvent(eventCode, EventTarget.All).Send();

    protected sealed override void Tick()
    {
        if (networkObject.isDestroyRequested && !runsUntilRemoved) return;

        if (isRejected && isRunHere) networkObject.NetworkDestroy();
        else if (isValid && isRunHere) Run();
        else if (isValid) Watch();
    }

    protected sealed override void LateTick()
    {
        if (isValid) Follow();
    }
}
