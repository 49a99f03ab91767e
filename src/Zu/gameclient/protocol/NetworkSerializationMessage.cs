using ZuClient;
using ZuGameUtility;
using ZuNet;
using ZuUtility;

namespace ZuGameClient;

/// <summary>
/// One outgoing message of object states. Each record takes whole bytes, so that a reader can skip it.
/// </summary>
readonly struct NetworkSerializationMessage
{
    readonly IMessage message;

    public NetworkSerializationMessage(IMessage message, int count)
    {
        this.message = message;
        message.netBuffer.WriteVarUInt32((uint)count);
    }

    public static NetBuffer GetSerializationBuffer() => NetBufferPool.CreateNetBuffer(128);

    public void FinishSerializationBuffer(NetworkInstanceID id, NetBuffer state)
    {
        state.WritePadBits();

        var output = message.netBuffer;
        output.Write(id);
        output.WriteVarUInt32((uint)state.lengthBytes);
        output.WriteRaw(state.bytes);
        NetBufferPool.Recycle(state);
    }

    /// <summary>In bytes.</summary>
    public int GetLength() => message.netBuffer.lengthBytes;

    public void Send(Delivery deliveryMethod, int sequenceChannel) => message.Send(deliveryMethod, sequenceChannel);
}
