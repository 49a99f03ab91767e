using System.Net;

namespace Thornwick.Server;

/// <summary>
/// Counts a listener's open connections, in all and per address, and refuses those beyond its limits. When all are
/// taken, a connection from an address that holds fewer than another closes that other's longest idle one, and one
/// from an address that holds none closes the longest idle connection of all, so that no group of addresses can keep
/// the rest out: each address can hold its share of the whole. Only a listener whose every connection is being
/// answered refuses a newcomer that holds none: it is then serving all that it may at once.
/// </summary>
public sealed class ConnectionGate(string listener, int most, int mostPerAddress, TimeProvider time)
{
    readonly Lock gate = new();
    readonly Dictionary<IPAddress, List<ConnectionLease>> perAddress = [];
    readonly OccasionalLog refusals = new(time), evictions = new(time);
    int open;

    public ConnectionGate(string listener, ServerLimits limits, TimeProvider? time = null)
        : this(listener, limits.connectionsPerListener, limits.connectionsPerAddress, time ?? TimeProvider.System)
    {
    }

    public int openConnections
    {
        get
        {
            lock (gate) return open;
        }
    }

    /// <summary>Null for a connection that must be closed at once; otherwise what to dispose when it closes.</summary>
    /// <param name="close">Closes the connection to make room for another; it must not wait for the close.</param>
    public ConnectionLease? TryAdmit(EndPoint? remote, Action close)
    {
        var address = remote is IPEndPoint { Address: var ip } ? Normalised(ip) : IPAddress.None;
        ConnectionLease? evicted = null;
        ConnectionLease lease;
        lock (gate)
        {
            var held = perAddress.GetValueOrDefault(address);
            int fromAddress = held?.Count ?? 0;
            if (fromAddress >= mostPerAddress)
            {
                refusals.Warn($"The {listener} refuses connections from {address}: {mostPerAddress} are open");
                return null;
            }

            if (open >= most)
            {
                evicted = Evict(address, fromAddress);
                if (evicted == null)
                {
                    refusals.Warn($"The {listener} refuses connections: {most} are open");
                    return null;
                }
            }

            lease = new ConnectionLease(this, address, close, time);
            if (held == null) perAddress[address] = held = [];
            held.Add(lease);
            open++;
        }

        if (evicted != null)
        {
            evictions.Warn($"The {listener} closed the longest idle connection of {evicted.address} to admit one "
                + $"from {address}");
            evicted.close();
        }

        return lease;
    }

    static IPAddress Normalised(IPAddress address) => address.IsIPv4MappedToIPv6 ? address.MapToIPv4() : address;

    /// <summary>
    /// Takes the longest idle connection of the address that holds the most, if that holds at least two more than
    /// the newcomer's: then both end up with as many or the newcomer with fewer, and nobody is pushed out in turn.
    /// Failing that, a newcomer that holds none takes the place of the longest idle connection of all that are not
    /// being answered: it then holds one as the other did, and the other's address may take a place back in turn.
    /// A connection being answered goes last: only when none is idle does the address that holds the most give up
    /// one of those, so that a few addresses still cannot keep the rest out.
    /// </summary>
    ConnectionLease? Evict(IPAddress newcomer, int newcomerHolds)
    {
        List<ConnectionLease>? busiest = null;
        foreach (var (address, held) in perAddress)
        {
            if (!address.Equals(newcomer) && held.Count > (busiest?.Count ?? 0)) busiest = held;
        }

        if (busiest != null && busiest.Count < newcomerHolds + 2) busiest = null;
        var victim = busiest == null ? null : Idlest(busiest, isBusyTaken: false);
        if (victim == null && newcomerHolds == 0)
        {
            foreach (var held in perAddress.Values)
            {
                if (Idlest(held, isBusyTaken: false) is { } lease && (victim == null || lease.IsIdlerThan(victim)))
                    victim = lease;
            }
        }

        victim ??= busiest == null ? null : Idlest(busiest, isBusyTaken: true);
        if (victim != null) Remove(victim);
        return victim;
    }

    static ConnectionLease? Idlest(List<ConnectionLease> held, bool isBusyTaken)
    {
        ConnectionLease? idlest = null;
        foreach (var lease in held)
        {
            if ((isBusyTaken || !lease.isBusy) && (idlest == null || lease.IsIdlerThan(idlest))) idlest = lease;
        }

        return idlest;
    }

    /// <summary>False when the lease was taken out already, for another connection or by an earlier release.</summary>
    bool Remove(ConnectionLease lease)
    {
        if (!perAddress.TryGetValue(lease.address, out var held) || !held.Remove(lease)) return false;

        open--;
        if (held.Count == 0) perAddress.Remove(lease.address);
        return true;
    }

    internal void Release(ConnectionLease lease)
    {
        lock (gate) Remove(lease);
    }
}
