using System.Collections.Concurrent;
using System.Net;
using Thornwick.Server;
using ZuNet;

namespace Thornwick.Scenarios;

/// <summary>
/// A master server whose every answer is written by the scenario, for the failures that the real one never makes.
/// It notes the type of each request it is sent.
/// </summary>
sealed class ScriptedMaster : IDisposable
{
    readonly ServerPeer server = new(new UdpConfig(TwkClient.AppIdentifier), IPAddress.Loopback, 0);

    public ConcurrentQueue<uint> requests { get; } = new();

    public MasterServerInfo info => new()
    {
        serverIdentifier = "scripted",
        serverNameKey = "Scripted",
        address = "127.0.0.1",
        port = server.port,
    };

    /// <summary>Register every answer, then start.</summary>
    public ScriptedMaster Answer(uint type, Action<Request> answer)
    {
        server.OnRequest(type, request =>
        {
            requests.Enqueue(type);
            answer(request);
        });
        return this;
    }

    public void Start() => server.Start();

    public void Dispose() => server.Dispose();
}
