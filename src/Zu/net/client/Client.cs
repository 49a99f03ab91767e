using ZuNet;

namespace ZuClient;

/// <summary>A client whose protocol is spoken by modules, which start and stop with it.</summary>
public class Client(string appIndentifier) : ClientBase(appIndentifier)
{
    List<ClientModule> clientModules = [];
    bool allowedToAddModules;

    public void AddModule(ClientModule module)
    {
        if (!allowedToAddModules) Error("Server module can only be added in OnInitialize() method");
        else if (!clientModules.Contains(module)) clientModules.Add(module);
    }

    public T? GetModule<T>() where T : ClientModule => clientModules.OfType<T>().FirstOrDefault();

    protected override void OnDisposed(bool disposing)
    {
        base.OnDisposed(disposing);
        foreach (var module in clientModules) module.Dispose();
    }

    protected override void OnClientStartedInternal(UdpClientEnd netClient)
    {
        clientModules = [];
        allowedToAddModules = true;
        OnInitialize();
        allowedToAddModules = false;
        InitializeModules();
    }

    protected override void OnClientStoppedInternal()
    {
        foreach (var module in clientModules) module.OnClientStoppedInternal();
    }

    /// <summary>Adds the modules, anew at every start.</summary>
    protected virtual void OnInitialize() { }

    void InitializeModules()
    {
        foreach (var module in clientModules) module.OnClientAwakedInternal();
        foreach (var module in clientModules) module.OnClientStartedInternal(this);
    }
}
