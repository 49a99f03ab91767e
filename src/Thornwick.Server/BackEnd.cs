/*
 * Starts the master server, the room server, a tunnel end for each and the content host, and shuts
 * them down together. The constructor runs StartServices, which passes each disposable service
 * through Keep onto a stack. Dispose empties that stack, both at the normal end and when a start
 * fails halfway.
 */
using System.Net;

namespace Thornwick.Server;

/// <summary>
/// All the servers that the game needs. They listen once this has been made, and until it is disposed.
/// </summary>
public sealed class BackEnd : IDisposable
{
    /// <summary>
    /// A stack, so that services are disposed in reverse: a tunnel end goes before the server it
    /// was given.
    /// </summary>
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
            // The caller gets no object to dispose when a constructor throws, so whatever had
            // already started is released here.
            Dispose();
            throw;
        }
    }

    /// <summary>
    /// Popping as it goes makes a second call do nothing.
    /// </summary>
    public void Dispose()
    {
        while (services.TryPop(out var service)) service.Dispose();
    }

    void StartServices()
    {
        var content = new ServedContent(options.contentFolder);
        var design = DesignDataExport.From(content);
        var assets = content.Load<NetworkAssetCatalog>(NetworkAssetCatalog.BundleName, NetworkAssetCatalog.AssetName);
        string accounts = Path.Combine(options.dataFolder, "accounts.db");
        var master = Keep(new MasterServer(
            design, accounts, At(options.ports.master), TimeProvider.System, options.limits, options.seed));
        Keep(new TunnelEnd(
            options.address, options.ports.masterTunnel, options.ports.master, options.limits, master.tunnelled));
        // Without a catalogue, the room server gets an empty list of asset IDs.
        var rooms = Keep(new GameServer(
            options.address, options.ports.rooms, [.. assets?.assetIDs ?? []], options.limits));
        Keep(new TunnelEnd(
            options.address, options.ports.roomsTunnel, options.ports.rooms, options.limits, rooms.tunnelled));
        // Made before the master's peer starts, so that it is in place when the first client
        // arrives.
        _ = new Matchmaker(master, rooms);
        master.peer.Start();

        // Last, since a client that has the server list connects at once.
        string served = ContentLayout.ServedFolder(options.contentFolder);
        Keep(new ContentHost(At(options.ports.content), served, ServerList, options.limits));
    }

    /// <summary>
    /// The address is the host passed in with the call, not options.address. Both entries lead to
    /// the same master server, one directly and one through its tunnel port.
    /// </summary>
    string ServerList(string host) => FieldJson.Write(new MasterServerListContent
    {
        masterServerInfos =
        [
            new()
            {
                serverIdentifier = "local",
                serverNameKey = "Thornwick",
                address = host,
                port = options.ports.master,
            },
            new()
            {
                serverIdentifier = "local-tcp",
                serverNameKey = "Thornwick (TCP)",
                address = host,
                port = options.ports.masterTunnel,
                useTcpTunnel = true,
            },
        ],
    });

    IPEndPoint At(int port) => new(options.address, port);

    /// <summary>
    /// Registers a service only once it is constructed; one that throws while being made never
    /// reaches the stack.
    /// </summary>
    T Keep<T>(T service) where T : IDisposable
    {
        services.Push(service);
        return service;
    }
}
