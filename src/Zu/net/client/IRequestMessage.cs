using ZuNet;

namespace ZuClient;

/// <summary>A numbered request. Write its payload, send it, and do not touch it again.</summary>
public interface IRequestMessage
{
    NetBuffer netBuffer { get; }

    void Send(RequestResultDelegate? requestResult);
}
