namespace ZuNet;

/// <summary>One entry of a peer's queue. It is valid until it has been recycled.</summary>
public sealed class IncomingMessage : NetBuffer
{
    public MessageKind kind { get; internal set; }

    /// <summary>Null for log lines only.</summary>
    public UdpConnection? sender { get; internal set; }

    public Delivery delivery { get; internal set; }

    public int channel { get; internal set; }
}
