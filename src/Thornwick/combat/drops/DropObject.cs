using ObjectPooling;
using ZuGameClient;
using ZuGameUtility;
using ZuNet;

namespace Thornwick;

/// <summary>A drop on the ground. Any player's peer can ask for it, and the master gives it to the first.</summary>
public sealed class DropObject : NetworkBehaviour, ITriggerEnterListener
{
    const uint PickUpEvent = 0, PickedUpEvent = 1;

    /// <summary>Null for an unknown kind, which the master removes at once.</summary>
    public Drop? drop { get; private set; }

    public uint dropperTeamID { get; private set; }
    public Entity? vfxObject { get; private set; }
    public bool requestedPickUp { get; private set; }
    public bool isPickedUp { get; private set; }
    public float destroyTime { get; private set; }

    public override void OnNetworkInstantiated()
    {
        // Data of other kinds, from a peer that speaks for the master, leaves a drop of no kind.
        if (networkObject.instantiationData is [uint id, uint teamID])
            (drop, dropperTeamID) = (DropDatabase.instance.GetDrop(id), teamID);

        if (drop != null)
        {
            destroyTime = Clock.time + drop.lifeTime;
            var trigger = Get<SphereCollider>();
            (trigger.center, trigger.radius) = (Vector3.up * drop.pickUpRadius, drop.pickUpRadius);
            vfxObject = PoolManager.Spawn(drop.vfxObject, transform.position, transform.rotation);
            drop.PlayDropSound(transform.position);
        }

        DropManager.instance.OrNull()?.RegisterDropObject(this);
    }

    public override void OnNetworkDestroy() => Clear();

    public bool CheckIfTarget(IUnit picker) => drop?.target switch
    {
        DropTarget.All => true,
        DropTarget.Allies => dropperTeamID != 0 && picker.GetTeamID() == dropperTeamID,
        DropTarget.Enemies => TeamLogic.IsEnemy(picker.GetTeamID(), dropperTeamID),
        _ => false,
    };

    public void TriggerEntered(Collider other)
    {
        var picker = other.Find<IUnit>();
        if (requestedPickUp || !picker.IsControlledHere() || !MayPickUp(picker)) return;

        requestedPickUp = true;
        Raise(PickUpEvent, EventTarget.MasterPlayer, picker);
    }

    protected override void Created()
    {
        networkObject.RegisterEventHandler(PickUpEvent, HandlePickUp);
        networkObject.RegisterEventHandler(PickedUpEvent, HandleOnPickedUp);
    }

    protected override void Tick()
    {
        if (isMasterPlayer && Clock.time > destroyTime) networkObject.NetworkDestroy();
    }

    protected override void Destroyed() => Clear();

    bool MayPickUp(IUnit picker) => !picker.IsDead() && CheckIfTarget(picker);

    void Raise(uint eventCode, EventTarget target, IUnit picker)
    {
        var raised = networkObject.RaiseEvent(eventCode, target);
        raised.netBuffer.Write(Combatants.IdOf(picker));
        raised.Send();
    }

    void HandlePickUp(uint eventCode, uint senderID, NetBuffer buffer)
    {
        if (drop == null || !isMasterPlayer || isPickedUp) return;
        if (Combatants.Find<IUnit>(buffer.ReadNetworkInstanceID()) is not { } picker) return;
        if (Senders.Controls(senderID, picker.GetNetworkObject()) && MayPickUp(picker)) OnPickedUp(picker);
    }

    /// <summary>On the master: the drop goes to this picker, unless it has gone already or the kind refuses it.</summary>
    void OnPickedUp(IUnit picker)
    {
        if (isPickedUp || !drop!.PickUpMaster(dropperTeamID, picker)) return;

        isPickedUp = true;
        Raise(PickedUpEvent, EventTarget.All, picker);
        networkObject.NetworkDestroy();
    }

    void HandleOnPickedUp(uint eventCode, uint senderID, NetBuffer buffer)
    {
        if (drop == null || senderID != GameNetworking.GetMasterPlayer(networkObject.channelID)?.id) return;

        // The picker may have left by the time the word arrives; the drop is still taken.
        var picker = Combatants.Find<IUnit>(buffer.ReadNetworkInstanceID());
        drop.PickUp(dropperTeamID, picker);
        if (picker == null) return;

        drop.pickUpVFX?.Spawn(picker);
        drop.PlayPickUpSound(transform.position);
    }

    void Clear()
    {
        if (vfxObject != null) PoolManager.Despawn(vfxObject);
        vfxObject = null;
        DropManager.instance.OrNull()?.UnregisterDropObject(this);
    }
}
