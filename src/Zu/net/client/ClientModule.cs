namespace ZuClient;

/// <summary>Speaks one area of a protocol. It keeps its state across the starts of its client.</summary>
public class ClientModule : IDisposable
{
    bool disposed;

    ~ClientModule() => Dispose(false);

    /// <summary>Null until the first start.</summary>
    public Client? client { get; private set; }

    public void Dispose()
    {
        Dispose(true);
        GC.SuppressFinalize(this);
    }

    internal void OnClientAwakedInternal() => OnClientAwaked();

    internal void OnClientStartedInternal(Client client)
    {
        this.client = client;
        OnClientStarted(client);
    }

    internal void OnClientStoppedInternal() => OnClientStopped();

    public void Dispose(bool disposing)
    {
        if (!disposed) OnDisposed(disposing);
        disposed = true;
    }

    /// <summary>Runs for every module before any of them is started.</summary>
    protected virtual void OnClientAwaked() { }

    /// <summary>The place to register push handlers. It runs on the thread that starts the client.</summary>
    protected virtual void OnClientStarted(Client client) { }

    protected virtual void OnClientStopped() { }

    protected virtual void OnDisposed(bool disposing) { }
}
