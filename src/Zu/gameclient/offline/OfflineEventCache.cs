namespace ZuGameClient;

/// <summary>The kept room events of one channel, oldest first. It owns their buffers.</summary>
sealed class OfflineEventCache
{
    readonly List<GameEvent> kept = new(16);

    public IReadOnlyList<GameEvent> events => kept;

    /// <summary>Replaces the kept event of the same code, unless the target keeps them all.</summary>
    public void Add(in GameEvent raised)
    {
        if (!raised.eventTarget.isAccumulated) Remove(raised.eventCode);
        kept.Add(raised);
    }

    /// <summary>The oldest kept event of the code, if any, goes, and its buffer with it.</summary>
    public void Remove(uint eventCode)
    {
        // A plain walk, as events are kept during the fight and a lambda here would capture the code on every call.
        for (int i = 0; i < kept.Count; i++)
        {
            if (kept[i].eventCode != eventCode) continue;

            kept[i].Dispose();
            kept.RemoveAt(i);
            return;
        }
    }

    public void Replay(uint senderID)
    {
        // A handler may replace an event that is still to come, whose buffer is then back in the pool.
        foreach (var raised in kept.ToArray())
        {
            if (IsKept(raised.netBuffer)) raised.RunLocally(senderID);
        }
    }

    public void Clear()
    {
        foreach (var raised in kept) raised.Dispose();
        kept.Clear();
    }

    bool IsKept(ZuNet.NetBuffer buffer)
    {
        foreach (var each in kept)
        {
            if (each.netBuffer == buffer) return true;
        }

        return false;
    }
}
