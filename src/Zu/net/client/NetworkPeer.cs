namespace ZuUtility;

/// <summary>What every network peer needs: handlers for pushed messages, logging hooks and a way to clean up.</summary>
public class NetworkPeer : IDisposable
{
    /// <summary>Message types up to this one belong to the framing.</summary>
    public const uint SystemPreservedMsgType = 32;

    /// <summary>The message type of every response.</summary>
    public const uint ResponseMsgType = 0;

    readonly MessageHandlers messageHandlers = new();
    bool disposed;

    ~NetworkPeer() => Dispose(false);

    public void RegisterHandler(uint msgType, MessageHandler? handler)
    {
        if (msgType > SystemPreservedMsgType) messageHandlers.RegisterHandler(msgType, handler);
    }

    public MessageHandler? GetHandler(uint msgType) => messageHandlers.GetHandler(msgType);

    public virtual void Dispose()
    {
        Dispose(true);
        GC.SuppressFinalize(this);
    }

    public virtual void Info(string msg) { }

    public virtual void Debug(string msg) { }

    public virtual void Warn(string msg) { }

    public virtual void Error(string msg) { }

    protected void Dispose(bool disposing)
    {
        if (!disposed) OnDisposed(disposing);
        disposed = true;
    }

    protected virtual void OnDisposed(bool disposing) { }
}
