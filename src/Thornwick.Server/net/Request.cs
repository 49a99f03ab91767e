using ZuNet;
using ZuUtility;

namespace Thornwick.Server;

/// <summary>
/// A client's request, which its handler answers once before it returns, or hands to work that answers it later.
/// </summary>
public sealed class Request(UdpConnection connection, uint type, uint number, NetBuffer body)
{
    public UdpConnection connection { get; } = connection;

    public uint type { get; } = type;

    /// <summary>The payload, valid until the handler returns.</summary>
    public NetBuffer body { get; } = body;

    public bool isAnswered { get; private set; }

    internal Task<Action>? deferred { get; private set; }

    /// <summary>
    /// Leaves the answer to work that runs elsewhere. What it returns runs on the peer's thread and answers; until it
    /// has, the connection's later messages wait, so that its answers keep the order of its requests. Neither may
    /// read <see cref="body"/>, which is gone by then.
    /// </summary>
    public void AnswerAfter(Task<Action> work)
    {
        if (isAnswered || deferred != null) throw new InvalidOperationException($"Request {type} has an answer");

        deferred = work;
    }

    public T Read<T>() where T : INetSerializable, new() => body.ReadNetSerializable<T>();

    public void Succeed(Action<NetBuffer>? write = null) => Answer(ResponseStatus.Success, write);

    public void Succeed(INetSerializable record) => Succeed(record.Serialize);

    public void Fail(Action<NetBuffer>? write = null) => Answer(ResponseStatus.Failed, write);

    public void Fail(string reason) => Fail(buffer => buffer.Write(reason));

    public void Answer(ResponseStatus status, Action<NetBuffer>? write = null)
    {
        if (isAnswered) throw new InvalidOperationException($"Request {type} has been answered already");

        connection.Push(NetworkPeer.ResponseMsgType, buffer =>
        {
            buffer.WriteVarUInt32(number);
            buffer.Write((byte)status);
            write?.Invoke(buffer);
        });
        isAnswered = true;
    }
}
