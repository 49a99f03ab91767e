using System.Net;

namespace Thornwick.Server;

/// <summary>Counts a listener's open connections, in all and per address, and refuses those beyond its limits.</summary>
public sealed class ConnectionGate(string listener, int most, int mostPerAddress, TimeProvider time)
{
    readonly Lock gate = new();
    readonly Dictionary<IPAddress, int> perAddress = [];
    readonly OccasionalLog refusals = new(time);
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
    public IDisposable? TryAdmit(EndPoint? remote)
    {
        var address = remote is IPEndPoint { Address: var ip } ? Normalised(ip) : IPAddress.None;
        lock (gate)
        {
            int fromAddress = perAddress.GetValueOrDefault(address);
            if (open >= most || fromAddress >= mostPerAddress)
            {
                refusals.Warn(open >= most
                    ? $"The {listener} refuses connections: {most} are open"
                    : $"The {listener} refuses connections from {address}: {mostPerAddress} are open");
                return null;
            }

            open++;
            perAddress[address] = fromAddress + 1;
        }

        return new Lease(this, address);
    }

    static IPAddress Normalised(IPAddress address) => address.IsIPv4MappedToIPv6 ? address.MapToIPv4() : address;

    void Release(IPAddress address)
    {
        lock (gate)
        {
            open--;
            if (--perAddress[address] == 0) perAddress.Remove(address);
        }
    }

    sealed class Lease(ConnectionGate owner, IPAddress address) : IDisposable
    {
        int isDisposed;

        public void Dispose()
        {
            if (Interlocked.Exchange(ref isDisposed, 1) == 0) owner.Release(address);
        }
    }
}
