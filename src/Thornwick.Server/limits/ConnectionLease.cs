using System.Net;

namespace Thornwick.Server;

/// <summary>
/// One connection that a <see cref="ConnectionGate"/> admitted, and how long it has been idle: it may be closed for a
/// newcomer. Disposing it gives its place back.
/// </summary>
public sealed class ConnectionLease : IDisposable
{
    readonly ConnectionGate gate;
    readonly TimeProvider time;
    long lastActive;
    int busy;

    internal ConnectionLease(ConnectionGate gate, IPAddress address, Action close, TimeProvider time)
    {
        this.gate = gate;
        this.address = address;
        this.close = close;
        this.time = time;
        lastActive = time.GetTimestamp();
    }

    internal IPAddress address { get; }

    internal Action close { get; }

    /// <summary>The client has just asked for something whole: a request, or a datagram.</summary>
    public void Touch() => Volatile.Write(ref lastActive, time.GetTimestamp());

    /// <summary>Marks the connection as busy until <see cref="End"/>, as while its answer is being sent.</summary>
    public void Begin()
    {
        Touch();
        Interlocked.Increment(ref busy);
    }

    public void End()
    {
        Interlocked.Decrement(ref busy);
        Touch();
    }

    public void Dispose() => gate.Release(this);

    /// <summary>Whether its answer is being sent.</summary>
    internal bool isBusy => Volatile.Read(ref busy) > 0;

    /// <summary>One at work is the last to go; of the others, the one that has asked for nothing longest.</summary>
    internal bool IsIdlerThan(ConnectionLease other)
    {
        bool isBusy = Volatile.Read(ref busy) > 0, isOtherBusy = Volatile.Read(ref other.busy) > 0;
        return isBusy != isOtherBusy ? !isBusy : Volatile.Read(ref lastActive) < Volatile.Read(ref other.lastActive);
    }
}
