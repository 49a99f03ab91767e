using System.Net;
using System.Text;
using LiteNetLib;

namespace ZuNet;

/// <summary>The link between a client and a server, seen from either end. Any thread may use it.</summary>
public sealed class UdpConnection
{
    static long lastRemoteID;

    readonly UdpEnd owner;
    readonly NetPeer peer;

    /// <summary>The remote clock less the local one, by the reading that spent the least time on its way.</summary>
    double clockOffset = double.NegativeInfinity;

    internal UdpConnection(UdpEnd owner, NetPeer peer)
    {
        this.owner = owner;
        this.peer = peer;
        remoteEndPoint = new IPEndPoint(peer.Address, peer.Port);
    }

    public IPEndPoint remoteEndPoint { get; }

    /// <summary>Unique within this process.</summary>
    public long remoteID { get; } = Interlocked.Increment(ref lastRemoteID);

    /// <summary>As the network thread knows it, which may be ahead of the messages read so far.</summary>
    public LinkStatus status { get; internal set; } = LinkStatus.Connecting;

    /// <summary>Whether the other end has answered yet, as the network thread knows it.</summary>
    internal bool isHeard { get; set; }

    /// <summary>The average round trip in seconds.</summary>
    public float roundTripTime => peer.RoundTripTime / 1000f;

    /// <summary>On a client, the server's <see cref="UdpEnd.time"/>; 0 until the server has told it.</summary>
    public double serverTime => Math.Max(0, UdpEnd.localTime + clockOffset + roundTripTime / 2);

    /// <summary>Whatever the owner of this end keeps about the other.</summary>
    public object? tag { get; set; }

    /// <summary>Sends a copy, so the buffer stays the caller's.</summary>
    public SendResult Send(NetBuffer message, Delivery delivery = Delivery.ReliableOrdered, int channel = 0)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual((uint)channel, UdpEnd.ClockChannel);
        if (status != LinkStatus.Connected) return SendResult.NotConnected;

        var method = delivery switch
        {
            Delivery.Unreliable => DeliveryMethod.Unreliable,
            Delivery.UnreliableSequenced => DeliveryMethod.Sequenced,
            // Only ordered delivery can split a large message, and it keeps every promise of the sequenced kind.
            _ => DeliveryMethod.ReliableOrdered,
        };
        int largest = method == DeliveryMethod.ReliableOrdered
            ? (peer.Mtu - NetConstants.FragmentedHeaderTotalSize) * UdpEnd.MostFragments
            : peer.GetMaxSinglePacketSize(method);
        if (message.lengthBytes > largest) return SendResult.Dropped;

        peer.Send(message.bytes, (byte)channel, method);
        peer.NetManager.TriggerUpdate();
        return SendResult.Sent;
    }

    /// <summary>Ends the link here at once, and at the other end after what was sent on channel 0.</summary>
    public void Disconnect(string reason)
    {
        if (!owner.ReportEnd(this, reason)) return;

        // The receipt for this empty message makes the owner hang up.
        peer.SendWithDeliveryEvent(
            ReadOnlySpan<byte>.Empty, 0, DeliveryMethod.ReliableOrdered, Encoding.UTF8.GetBytes(reason));
        peer.NetManager.TriggerUpdate();
    }

    /// <param name="receipt">Raises the delivery event with this once the other end has the reading.</param>
    internal void SendClock(double time, object? receipt = null)
    {
        byte[] reading = BitConverter.GetBytes(time);
        if (receipt == null) peer.Send(reading, UdpEnd.ClockChannel, DeliveryMethod.ReliableUnordered);
        else peer.SendWithDeliveryEvent(reading, UdpEnd.ClockChannel, DeliveryMethod.ReliableUnordered, receipt);
    }

    /// <summary>False when the reading is left out: it is no time, or it leaps ahead of what is known already.</summary>
    internal bool ReceiveClock(double time)
    {
        if (NextClockOffset(clockOffset, time, UdpEnd.localTime) is not { } offset) return false;

        clockOffset = offset;
        return true;
    }

    /// <summary>
    /// Readings differ only by the time they spent on their way, so one that puts the remote clock far ahead of the
    /// best so far, or that is no time at all, was garbled; taken, it would hold the remote clock ahead for good.
    /// </summary>
    internal static double? NextClockOffset(double known, double reading, double now)
    {
        const double MostLeap = 30;

        if (!double.IsFinite(reading) || reading < 0) return null;

        double offset = reading - now;
        return double.IsFinite(known) && offset > known + MostLeap ? null : Math.Max(known, offset);
    }
}
