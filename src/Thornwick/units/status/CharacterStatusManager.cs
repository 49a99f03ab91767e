/*
 * Sends status effects as network events and keeps the running ones in a list with one entry per
 * kind. RaiseCharacterStatusModifier writes an effect to the wire, and HandleStatusModifier reads
 * it on each receiving peer, turns its end time into local time and hands it to Keep, which merges
 * or adds it. UpdateStatus multiplies the running effects into the status and drops ended ones,
 * while PhysicsTick deals periodic damage where the unit is owned. Created must register the
 * handlers before events can arrive, and FirstTick brings the material handlers up to date.
 */
using ZuGameClient;
using ZuNet;
using ZuUtility;

namespace Thornwick;

/// <summary>
/// Keeps a character's status effects on every peer. The character's owner deals their damage over time.
/// </summary>
public sealed class CharacterStatusManager : NetworkBehaviour
{
    /// <summary>An effect's event has this code plus the id of its kind.</summary>
    const uint FirstEventCode = 64;

    /// <summary>Far beyond any effect that the game makes; one that claims longer was garbled on its way.</summary>
    const float LongestSeconds = 3600;

    /// <summary>Every kind of status effect, read from the attribute database by the first manager made.</summary>
    public static IReadOnlyList<CharacterStatusModifierIdentifierItem> statusModifierItems { get; private set; } = null!;

    List<CharacterStatusModifier> modifiers = null!;
    /// <summary>
    /// Empty until FirstTick, so an AddStatusModifier call before then reaches no handler.
    /// </summary>
    StatusMaterialHandler[] statusMaterialHandlers = [];
    float lastDotTime;

    public Unit unit { get; private set; } = null!;

    public CharacterStatus status { get; private set; } = null!;

    public const float damageOverTimeInterval = 0.5f;

    public IReadOnlyList<CharacterStatusModifier> runningModifiers => modifiers;

    public void RegisterCharacterStatusModifierListener(
        CharacterStatusModifierIdentifierItem identifier, NetworkObjectEventHandler handler) =>
        networkObject.RegisterEventHandler(FirstEventCode + identifier.id, handler);

    /// <summary>Applies the effect on every peer, this one and those that join later included.</summary>
    public void RaiseCharacterStatusModifier(CharacterStatusModifier modifier)
    {
        // Peers' real-time clocks differ, so the seconds left are carried over to server time.
        // With an end at 105 and a clock at 100, 5 s are left, and a server time of 2000 sends
        // 2005. A peer that reads it at server time 2001 keeps it for 4 s more.
        modifier.endTime = GameNetworking.serverTime + (modifier.endTime - Clock.realTime);
        var raised = networkObject.RaiseEvent(FirstEventCode + modifier.identifier.id, EventTarget.AllCached);
        raised.netBuffer.Write(modifier);
        raised.Send();
    }

    /// <summary>
    /// Rebuilds the product from 1 on each call, so an effect that has gone leaves no trace in it.
    /// A dead unit loses all its effects here and ends with every multiplier at 1.
    /// </summary>
    public void UpdateStatus()
    {
        status.Reset();
        bool isDead = unit.IsDead();
        for (int i = 0; i < modifiers.Count; i++)
        {
            if (!isDead && modifiers[i].endTime >= Clock.realTime)
            {
                status.Modify(modifiers[i]);
                continue;
            }

            // The kind must be read from the entry before RemoveAt takes it out. Stepping the
            // index back then makes the loop visit the entry that slid into its place.
            RemoveStatusModifier(modifiers[i].identifier);
            modifiers.RemoveAt(i--);
        }
    }

    /// <summary>Death ends them all.</summary>
    public void RemoveEndedModifiers()
    {
        for (int i = 0; i < modifiers.Count; i++)
        {
            if (modifiers[i].endTime >= Clock.realTime && !unit.IsDead()) continue;

            RemoveStatusModifier(modifiers[i].identifier);
            modifiers.RemoveAt(i--);
        }
    }

    /// <summary>
    /// Tells the material handlers only; the modifiers list is changed by the callers.
    /// </summary>
    public void AddStatusModifier(CharacterStatusModifierIdentifierItem identifier)
    {
        foreach (var handler in statusMaterialHandlers) handler.AddStatusModifier(identifier);
    }

    public void RemoveStatusModifier(CharacterStatusModifierIdentifierItem identifier)
    {
        foreach (var handler in statusMaterialHandlers) handler.RemoveStatusModifier(identifier);
    }

    protected override void Created()
    {
        unit = Get<Unit>();
        modifiers = new(8);
        status = new();
        statusModifierItems ??=
            CharacterAttributeDatabase.instance.GetItemsOfType<CharacterStatusModifierIdentifierItem>();
        // One delegate serves every kind, as the event code tells the handler which one came.
        NetworkObjectEventHandler handler = HandleStatusModifier;
        foreach (var identifier in statusModifierItems) RegisterCharacterStatusModifierListener(identifier, handler);
    }

    protected override void FirstTick()
    {
        statusMaterialHandlers = [.. FindAllInChildren<StatusMaterialHandler>()];

        // A late joiner hears of the running effects before its first frame.
        foreach (var modifier in modifiers) AddStatusModifier(modifier.identifier);
    }

    protected override void PhysicsTick()
    {
        if (unit == null || !unit.IsMine() || unit.IsDead()) return;
        // One timer covers all effects, so a new one deals its first damage at the next shared
        // beat, not a full interval after it arrived.
        if (Clock.realTime <= lastDotTime + damageOverTimeInterval) return;

        // Each beat deals half a second's worth: 10 per second gives 5. An effect whose caster is
        // no IDamageDealer deals nothing. End times are not checked here, so an effect counts
        // until UpdateStatus or RemoveEndedModifiers drops it.
        for (int i = 0; i < modifiers.Count; i++)
        {
            if (modifiers[i].HasDamageOverTime() && modifiers[i].caster is IDamageDealer dealer)
                unit.GetUnitHealth().TakeAuthDamage(dealer, modifiers[i].damageOverTime * damageOverTimeInterval);
        }

        lastDotTime = Clock.realTime;
    }

    /// <summary>
    /// Undoes the sender's sums: event code 67 means kind 3, and the end time becomes seconds left,
    /// then local time.
    /// </summary>
    void HandleStatusModifier(uint eventCode, uint senderID, NetBuffer eventData)
    {
        var identifier = CharacterAttributeDatabase.instance
            .GetItemByID<CharacterStatusModifierIdentifierItem>(eventCode - FirstEventCode);
        if (identifier == null) return;

        var received = eventData.ReadNetSerializable<CharacterStatusModifier>();
        float seconds = received.endTime - GameNetworking.serverTime;
        if (seconds > LongestSeconds)
        {
            // Kept, it would last until the character died.
            Log.Warning($"{identifier.itemName} came to {entity.name} for {seconds} s");
            return;
        }

        // Must be set before Keep, which finds the running entry by its kind.
        received.identifier = identifier;
        received.endTime = seconds + Clock.realTime;
        // An effect that ended on its way, or before a late joiner received the cached event, is
        // dropped.
        if (received.endTime < Clock.realTime) return;

        Keep(received);
        GameManager.instance.OrNull()?.OnRaiseCharacterStatusModifier(unit, received);
    }

    void Keep(in CharacterStatusModifier received)
    {
        for (int i = 0; i < modifiers.Count; i++)
        {
            if (modifiers[i].identifier != received.identifier) continue;

            // The entry is a struct and Combine returns a new one, so it has to be written back.
            // The handlers already show this kind and are not told again.
            modifiers[i] = modifiers[i].Combine(received);
            return;
        }

        modifiers.Add(received);
        AddStatusModifier(received.identifier);
    }
}
