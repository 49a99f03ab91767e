using ZuNet;

namespace ZuUtility;

/// <summary>Reads a pushed message, which stands just after its type.</summary>
public delegate void MessageHandler(uint msgType, IncomingMessage message);

/// <summary>The handler of each message type, for any thread.</summary>
public sealed class MessageHandlers
{
    readonly Dictionary<uint, MessageHandler> messageHandlers = [];

    public void RegisterHandler(uint msgType, MessageHandler? handler)
    {
        if (handler == null) return;

        lock (this) messageHandlers[msgType] = handler;
    }

    public MessageHandler? GetHandler(uint msgType)
    {
        lock (this) return messageHandlers.GetValueOrDefault(msgType);
    }
}
