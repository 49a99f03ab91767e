namespace ZuNet;

/// <summary>What is promised of a message. Order holds within one kind of delivery on one channel, 0 to 2.</summary>
public enum Delivery
{
    /// <summary>May be lost; dropped when it does not fit one datagram.</summary>
    Unreliable,

    /// <summary>Like <see cref="Unreliable"/>, and never arrives after a later one.</summary>
    UnreliableSequenced,

    /// <summary>The latest one arrives, and none arrives after a later one.</summary>
    ReliableSequenced,

    ReliableOrdered,
}
