using System.Net;

namespace Thornwick.Server;

/// <summary>Where a back end finds its content, keeps its players' data, and listens.</summary>
public sealed record BackEndOptions(string contentFolder, string dataFolder, BackEndPorts ports, IPAddress address)
{
    public ServerLimits limits { get; init; } = new();
}
