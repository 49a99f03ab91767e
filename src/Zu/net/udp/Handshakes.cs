using System.Net;
using LiteNetLib;

namespace ZuNet;

/// <summary>
/// The clients that a server has answered and not heard from since: let in, or refused with a reason. Either answer
/// costs memory at once, and a request costs its sender one datagram, so these are bounded per address and in all,
/// and forgotten (those let in, dropped) once they have had long enough to answer. It also counts the clients of each
/// address that are let in and have not left, answered or not, so that one address cannot open connections without
/// end. Any thread may use it.
/// </summary>
sealed class Handshakes(UdpConfig config, Func<IPEndPoint, IPAddress> addressOf)
{
    readonly Lock gate = new();
    readonly Dictionary<IPEndPoint, Entry> pending = [];
    readonly Dictionary<IPAddress, int> perAddress = [];
    readonly Queue<Entry> byAge = new();
    readonly Dictionary<IPEndPoint, IPAddress> open = [];
    readonly Dictionary<IPAddress, int> openPerAddress = [];

    public int count
    {
        get
        {
            lock (gate) return pending.Count;
        }
    }

    /// <summary>
    /// Answers the client, letting it in or refusing it with a reason, or returns false when there is no room to: a
    /// refusal costs memory too, until it has been delivered.
    /// </summary>
    /// <param name="answer">
    /// Given whether the client's address holds as many connections as it may, the client's peer once it has been let
    /// in; null for one that was refused.
    /// </param>
    public bool TryAnswer(IPEndPoint remote, Func<bool, NetPeer?> answer, Action<NetPeer> drop)
    {
        Expire(drop);
        lock (gate)
        {
            // A client that asks again while it waits for its answer is still the same one.
            if (pending.TryGetValue(remote, out var known))
            {
                known.peer ??= Admit(remote, known.address, answer);
                return true;
            }

            var address = addressOf(remote);
            int fromAddress = perAddress.GetValueOrDefault(address);
            if (fromAddress >= config.mostHandshakesPerAddress || pending.Count >= config.mostHandshakes) return false;

            var entry = new Entry(remote, address, config.handshakeClock.GetTimestamp());
            pending[remote] = entry;
            perAddress[address] = fromAddress + 1;
            byAge.Enqueue(entry);

            // Under the lock, lest its answer come before it is known to be awaited.
            entry.peer = Admit(remote, address, answer);
        }

        return true;
    }

    /// <summary>The client has left, or was dropped: its address may open another connection.</summary>
    public void End(IPEndPoint remote)
    {
        Forget(remote);
        lock (gate)
        {
            if (!open.Remove(remote, out var address)) return;

            if (--openPerAddress[address] == 0) openPerAddress.Remove(address);
        }
    }

    /// <summary>Under the lock.</summary>
    NetPeer? Admit(IPEndPoint remote, IPAddress address, Func<bool, NetPeer?> answer)
    {
        int fromAddress = openPerAddress.GetValueOrDefault(address);
        var peer = answer(fromAddress >= config.mostConnectionsPerAddress);
        if (peer != null && open.TryAdd(remote, address)) openPerAddress[address] = fromAddress + 1;
        return peer;
    }

    /// <summary>The client has been heard from, or is gone.</summary>
    public void Forget(IPEndPoint remote)
    {
        lock (gate)
        {
            if (!pending.Remove(remote, out var entry)) return;

            entry.isGone = true;
            if (--perAddress[entry.address] == 0) perAddress.Remove(entry.address);
        }
    }

    /// <summary>Drops those that have waited longer than they may.</summary>
    public void Expire(Action<NetPeer> drop)
    {
        var clock = config.handshakeClock;
        long now = clock.GetTimestamp();
        List<NetPeer>? expired = null;
        lock (gate)
        {
            while (byAge.TryPeek(out var entry)
                && (entry.isGone || clock.GetElapsedTime(entry.since, now).TotalSeconds >= config.handshakeTimeout))
            {
                byAge.Dequeue();
                if (entry.isGone) continue;

                Forget(entry.remote);
                if (entry.peer != null) (expired ??= []).Add(entry.peer);
            }
        }

        // Outside the lock, since dropping one reports its end, which forgets it.
        if (expired != null) expired.ForEach(drop);
    }

    sealed class Entry(IPEndPoint remote, IPAddress address, long since)
    {
        public IPEndPoint remote { get; } = remote;

        public IPAddress address { get; } = address;

        /// <summary>A timestamp of the handshake clock.</summary>
        public long since { get; } = since;

        public NetPeer? peer { get; set; }

        public bool isGone { get; set; }
    }
}
