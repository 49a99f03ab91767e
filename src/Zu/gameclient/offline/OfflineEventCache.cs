namespace ZuGameClient;

/// <summary>The kept events of one channel or one object, oldest first. It owns their buffers.</summary>
sealed class OfflineEventCache
{
    readonly List<EventDraft> events = [];

    /// <summary>Replaces the kept event of the same code, unless the target keeps them all.</summary>
    public void Add(EventDraft draft)
    {
        // A plain walk, as events are kept during the fight and a lambda here would capture the draft on every call.
        for (int i = 0; !draft.eventTarget.isAccumulated && i < events.Count; i++)
        {
            if (events[i].eventCode != draft.eventCode) continue;

            events[i].Release();
            events.RemoveAt(i);
            break;
        }

        events.Add(draft);
    }

    public void Replay(NetworkObject? receiver, uint senderID)
    {
        // A handler may replace an event that is still to come, and its draft may be reused at once.
        foreach (var (draft, generation) in events.ConvertAll(each => (each, each.generation)))
        {
            if (draft.generation == generation) draft.RunLocally(receiver, senderID);
        }
    }

    public void Clear()
    {
        foreach (var draft in events) draft.Release();
        events.Clear();
    }
}
