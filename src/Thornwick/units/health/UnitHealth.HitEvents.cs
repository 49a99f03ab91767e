/*
 * Carries hits between peers. A Send method asks RaiseHit for an event addressed to the master and
 * the owner, leaving out this peer, writes the fields and sends it. The matching handler reads
 * them in the same order, checks with MayReportHit who sent them and passes the hit to the DoTake
 * method of its kind. Writer and reader share no field names or markers, so a change to one needs
 * the same change in the other.
 */
using ZuGameClient;
using ZuNet;
using ZuUtility;

namespace Thornwick;

// Hits on their way to the unit's owner and to the master.
public abstract partial class UnitHealth
{
    static readonly List<uint> targetIDs = new(2);

    /// <summary>The list is shared by all units: send before asking again.</summary>
    public List<uint> GetMasterAndOwnerIDs(bool avoidSelfSending)
    {
        targetIDs.Clear();
        var master = GameNetworking.GetMasterPlayer(0);
        if (master != null && !(avoidSelfSending && isMasterPlayer)) targetIDs.Add(master.id);
        // With avoidSelfSending, a third peer reaches both the master and a separate owner, but a
        // master who is also the owner only once. An owner who is not the master reaches just the
        // master, and a master who owns the unit gets an empty list.
        if (networkObject.owner is { } owner && (!avoidSelfSending || (owner != master && !isMine)))
            targetIDs.Add(owner.id);
        return targetIDs;
    }

    /// <summary>False when this peer is the only one that needs to know.</summary>
    bool RaiseHit(uint eventCode, out NetworkObjectEvent hit)
    {
        var targets = GetMasterAndOwnerIDs(avoidSelfSending: true);
        // With no targets the event is left at its default, so callers must return on false
        // without touching its buffer.
        hit = targets.Count > 0 ? networkObject.RaiseEvent(eventCode, targets) : default;
        return targets.Count > 0;
    }

    /// <summary>
    /// A report counts if it comes from the dealer's owner, this unit's owner or the master; hits
    /// from other peers are dropped.
    /// </summary>
    bool MayReportHit(uint senderID, IDamageDealer dealer) =>
        senderID == dealer.GetNetworkObject().ownerID || senderID == networkObject.ownerID || IsMaster(senderID);

    void SendDamage(
        IDamageDealer dealer, IDamageDef damageDef, byte roll, DamageInfo? info, int index, PlayerAbilityDef? ability)
    {
        // The code itself tells the reader which optional fields follow. Without info and with
        // index 2 it is TakeDamageWithIndex, and the reader looks for an index but no info. An
        // index of 0 is never written, because the reader assumes it.
        uint eventCode = (info.HasValue, index) switch
        {
            (false, 0) => UnitHealthEvent.TakeDamage,
            (true, 0) => UnitHealthEvent.TakeDamageWithDamageInfo,
            (false, _) => UnitHealthEvent.TakeDamageWithIndex,
            (true, _) => UnitHealthEvent.TakeDamageWithDamageInfoAndIndex,
        };
        if (!RaiseHit(eventCode, out var hit)) return;

        var buffer = hit.netBuffer;
        // ReceiveDamage must read in this order: ability, dealer, definition, roll, then info and
        // index if present.
        buffer.WritePlayerAbilityDef(ability);
        buffer.WriteUnitID(dealer);
        buffer.WriteVarUInt32(damageDef.GetID());
        buffer.Write(roll);
        if (info.HasValue) buffer.Write(info.Value);
        if (index != 0) buffer.WriteVarUInt32((uint)index);
        hit.Send();
    }

    /// <summary>
    /// This handler and the next three differ only in the flags, which must match the code they are
    /// registered for in Created.
    /// </summary>
    void HandleTakeDamage(uint eventCode, uint senderID, NetBuffer eventData) =>
        ReceiveDamage(senderID, eventData, hasInfo: false, hasIndex: false);

    void HandleTakeDamageWithDamageInfo(uint eventCode, uint senderID, NetBuffer eventData) =>
        ReceiveDamage(senderID, eventData, hasInfo: true, hasIndex: false);

    void HandleTakeDamageWithIndex(uint eventCode, uint senderID, NetBuffer eventData) =>
        ReceiveDamage(senderID, eventData, hasInfo: false, hasIndex: true);

    void HandleTakeDamageWithDamageInfoAndIndex(uint eventCode, uint senderID, NetBuffer eventData) =>
        ReceiveDamage(senderID, eventData, hasInfo: true, hasIndex: true);

    void ReceiveDamage(uint senderID, NetBuffer buffer, bool hasInfo, bool hasIndex)
    {
        // Every field is read before any is judged, since each read starts where the last one
        // ended.
        var ability = buffer.ReadPlayerAbilityDef();
        var dealer = buffer.ReadUnit<IDamageDealer>();
        var damageDef = AbilityDatabase.instance.GetItemByID<IDamageDef>(buffer.ReadVarUInt32());
        float level = LevelOf(buffer.ReadByte());
        DamageInfo? info = hasInfo ? buffer.ReadNetSerializable<DamageInfo>() : null;
        int index = hasIndex ? (int)buffer.ReadVarUInt32() : 0;
        // A dealer or definition that cannot be found here drops the hit without an answer to the
        // sender.
        if (dealer != null && damageDef != null && MayReportHit(senderID, dealer))
            DoTakeDamage(dealer, damageDef, level, info, index, ability);
    }

    void SendMeleeDamage(IDamageDealer dealer, uint meleeAttackID, byte roll)
    {
        if (!RaiseHit(UnitHealthEvent.TakeMeleeDamage, out var hit)) return;

        hit.netBuffer.WriteUnitID(dealer);
        hit.netBuffer.WriteVarUInt32(meleeAttackID);
        hit.netBuffer.Write(roll);
        hit.Send();
    }

    void HandleTakeMeleeDamage(uint eventCode, uint senderID, NetBuffer eventData)
    {
        var dealer = eventData.ReadUnit<IDamageDealer>();
        uint meleeAttackID = eventData.ReadVarUInt32();
        float level = LevelOf(eventData.ReadByte());
        // The dealer is tested first because the attack is looked up through it.
        if (dealer != null && FindMeleeAttack(dealer, meleeAttackID) is { } attack && MayReportHit(senderID, dealer))
            DoTakeMeleeDamage(dealer, attack, level);
    }

    void SendAuthDamage(IDamageDealer dealer, uint damage)
    {
        if (!RaiseHit(UnitHealthEvent.TakeAuthDamage, out var hit)) return;

        hit.netBuffer.WriteUnitID(dealer);
        hit.netBuffer.WriteVarUInt32(damage);
        hit.Send();
    }

    void HandleTakeAuthDamage(uint eventCode, uint senderID, NetBuffer eventData)
    {
        var dealer = eventData.ReadUnit<IDamageDealer>();
        uint damage = eventData.ReadVarUInt32();
        // DoTakeAuthDamage tests for the master itself, so an owner who receives this only shows
        // the hit.
        if (dealer != null && MayReportHit(senderID, dealer)) DoTakeAuthDamage(dealer, damage);
    }
}
