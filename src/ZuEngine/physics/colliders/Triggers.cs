/*
 * Keeps a list of live triggers, which colliders join and leave through Follow as they are
 * switched on or off or change kind. Report looks up what overlaps each trigger and tells the
 * listeners. Pairs found now go into one set while the last report's stay in the other, so a pair
 * missing from the latter counts as an entry.
 */
namespace ZuEngine;

/// <summary>Tells listeners what overlaps the triggers on their entity, or below their entity's body.</summary>
static class Triggers
{
    static readonly List<Collider> live = [];
    static HashSet<(Collider trigger, Collider other)> inside = [], wasInside = [];

    static Triggers() => Engine.stopped += () =>
    {
        inside.Clear();
        wasInside.Clear();
    };

    public static void Follow(Collider collider)
    {
        // Removing first keeps a collider from being listed, and so reported, twice.
        live.Remove(collider);
        if (collider is { isLive: true, isTrigger: true }) live.Add(collider);
    }

    public static void Report()
    {
        (inside, wasInside) = (wasInside, inside);
        // After the swap this set holds the pairs from two reports ago.
        inside.Clear();

        // Listeners may switch colliders on or off, which changes the live list during the loop.
        using var triggers = ScratchList<Collider>.CopyOf(live);
        foreach (var trigger in triggers)
        {
            if (trigger.isLive) Report(trigger);
        }
    }

    static void Report(Collider trigger)
    {
        using var listeners = ScratchList<Behaviour>.Rent();
        AddListeners(trigger.entity, listeners);
        if (trigger.body is { } body && body.entity != trigger.entity) AddListeners(body.entity, listeners);
        // No pairs are recorded here, so a listener added later still hears an entry for what was
        // already inside.
        if (listeners.Count == 0) return;

        using var others = ScratchList<Collider>.Rent();
        foreach (var piece in trigger.pieces)
        {
            if (piece.isInTree) CollisionTree.FindOverlapping(piece.solid, new(LayerMask.all, TriggerRule.Hit), others);
        }

        foreach (var other in others)
        {
            if (other.entity == trigger.entity || !trigger.Meets(other)) continue;

            // Recorded before anyone is told, so a listener that throws does not get the same
            // entry again in the next report.
            inside.Add((trigger, other));
            bool isNew = !wasInside.Contains((trigger, other));
            foreach (var listener in listeners) Tell(listener, trigger, other, isNew);
        }
    }

    static void AddListeners(Entity entity, List<Behaviour> listeners)
    {
        for (int i = 0; i < entity.components.Count; i++)
        {
            if (entity.components[i] is Behaviour listener and (ITriggerEnterListener or ITriggerStayListener))
                listeners.Add(listener);
        }
    }

    // Any call may switch off the listener or either collider, so each one looks again.
    static void Tell(Behaviour listener, Collider trigger, Collider other, bool isNew)
    {
        try
        {
            if (isNew && AreLive() && listener is ITriggerEnterListener entering) entering.TriggerEntered(other);
            if (AreLive() && listener is ITriggerStayListener staying) staying.TriggerStayed(other);
        }
        catch (Exception exception)
        {
            Log.Exception(exception, listener);
        }

        bool AreLive() => listener.isLive && trigger.isLive && other.isLive;
    }
}
