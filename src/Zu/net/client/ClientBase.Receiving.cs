using ZuNet;
using ZuUtility;

namespace ZuClient;

public partial class ClientBase
{
    /// <summary>
    /// Dispatches the waiting messages, then expires requests. Does nothing while a start is under way.
    /// </summary>
    public void Update()
    {
        if (!startLock.TryEnter()) return;

        try
        {
            if (netClient is not { } current) return;

            // The game waits for the server all through a handshake, however long the pauses between its tries.
            if (connectionStatus == ConnectionStatus.Connecting) OutsideWork.ExpectAnswer();

            // A handler may stop the client, or even start it anew.
            while (netClient == current && receiveIncomingMessage && current.TryRead(out var message))
            {
                Handle(message);
                current.Recycle(message);
            }

            OnUpdate();
            ExpireRequests();
        }
        finally
        {
            startLock.Exit();
        }
    }

    internal void Handle(IncomingMessage message)
    {
        try
        {
            switch (message.kind)
            {
                case MessageKind.Data: Dispatch(message); break;
                case MessageKind.Status: ReadStatus(message); break;
                case MessageKind.Latency: OnConnectionLatencyUpdated(message.ReadSingle()); break;
                case MessageKind.Debug: Debug(message.ReadString()); break;
                case MessageKind.Warning: Warn(message.ReadString()); break;
                case MessageKind.Error: Error(message.ReadString()); break;
                default:
                    Debug($"Unhandled type: {message.kind} {message.lengthBytes} bytes "
                        + $"{message.delivery}|{message.channel}");
                    break;
            }
        }
        catch (Exception exception)
        {
            Error($"{message.sender?.remoteID}: {exception}");
        }
    }

    void ReadStatus(IncomingMessage message)
    {
        var status = (LinkStatus)message.ReadByte();
        string reason = message.ReadString();
        if (status == LinkStatus.Disconnected)
        {
            End(reason);
            return;
        }

        var current = netClient;
        HandleStatus(status, reason);
        if (status == LinkStatus.Connected && netClient == current) HandleConnected();
    }

    void Dispatch(IncomingMessage message)
    {
        uint msgType = message.ReadVarUInt32();
        if (msgType == ResponseMsgType) DispatchResponse(message);
        else if (GetHandler(msgType) is { } handler) RunHandler(handler, msgType, message);
        else Error($"{message.sender?.remoteID}: Message type({msgType}) not found");
    }

    void RunHandler(MessageHandler handler, uint msgType, IncomingMessage message)
    {
        try
        {
            handler(msgType, message);
        }
        catch (Exception exception)
        {
            Error(exception.ToString());
        }
    }
}
