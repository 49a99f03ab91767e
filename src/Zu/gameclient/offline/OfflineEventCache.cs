namespace ZuGameClient;

/// <summary>The kept room events of one channel, oldest first. It owns their buffers.</summary>
sealed class OfflineEventCache
{
    readonly List<EventDraft> kept = new(16);

    public IReadOnlyList<EventDraft> events => kept;

    /// <summary>Replaces the kept event of the same code, unless the target keeps them all.</summary>
    public void Add(EventDraft draft)
    {
        if (!draft.eventTarget.isAccumulated) Remove(draft.eventCode);
        kept.Add(draft);
    }

    /// <summary>The oldest kept event of the code, if any, goes, and its buffer with it.</summary>
    public void Remove(uint eventCode)
    {
        // A plain walk, as events are kept during the fight and a lambda here would capture the code on every call.
        for (int i = 0; i < kept.Count; i++)
        {
            if (kept[i].eventCode != eventCode) continue;

            kept[i].Release();
            kept.RemoveAt(i);
            return;
        }
    }

    public void Replay(uint senderID)
    {
        // A handler may replace an event that is still to come, and its draft may be reused at once.
        foreach (var (draft, generation) in kept.ConvertAll(each => (each, each.generation)))
        {
            if (draft.generation == generation) draft.RunLocally(senderID);
        }
    }

    public void Clear()
    {
        foreach (var draft in kept) draft.Release();
        kept.Clear();
    }
}
