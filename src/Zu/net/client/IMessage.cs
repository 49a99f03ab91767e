using ZuNet;

namespace ZuClient;

/// <summary>A one-way message. Write its payload, send it, and do not touch it again.</summary>
public interface IMessage
{
    NetBuffer netBuffer { get; }

    SendResult Send(Delivery deliveryMethod, int sequenceChannel);
}
