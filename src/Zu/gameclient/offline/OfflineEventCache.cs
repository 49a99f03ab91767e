namespace ZuGameClient;

/// <summary>The kept events of one channel or one object, oldest first. It owns their buffers.</summary>
sealed class OfflineEventCache
{
    readonly List<EventDraft> events = [];

    public void Add(EventDraft draft)
    {
        if (!draft.eventTarget.isAccumulated && events.Find(each => each.eventCode == draft.eventCode) is { } replaced)
        {
            events.Remove(replaced);
            replaced.Release();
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
