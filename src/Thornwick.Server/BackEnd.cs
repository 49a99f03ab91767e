using System.Net;
using System.Text.Json;

namespace Thornwick.Server;

/// <summary>All the servers that the game needs. They listen once this has been made, and until it is disposed.</summary>
public sealed class BackEnd : IDisposable
{
    readonly Stack<IDisposable> services = new();
    readonly BackEndOptions options;

    public BackEnd(BackEndOptions options)
    {
        this.options = options;
        Directory.CreateDirectory(options.dataFolder);
        try
        {
            StartServices();
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    public void Dispose()
    {
        while (services.TryPop(out var service)) service.Dispose();
    }

    void StartServices()
    {
        // Last, since a client that has the server list connects at once.
        Keep(new ContentHost(At(options.ports.content), ContentLayout.ServedFolder(options.contentFolder), ServerList));
    }

    string ServerList(string host) => JsonSerializer.Serialize(new
    {
        masterServerInfos = new[]
        {
            new { serverIdentifier = "local", serverNameKey = "Thornwick", address = host, port = options.ports.master },
        },
    });

    IPEndPoint At(int port) => new(options.address, port);

    T Keep<T>(T service) where T : IDisposable
    {
        services.Push(service);
        return service;
    }
}
