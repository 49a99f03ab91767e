using System.Net;

namespace Thornwick.Server;

/// <summary>Where a back end finds its content, keeps its players' data, and listens.</summary>
public sealed record BackEndOptions(string contentFolder, string dataFolder, BackEndPorts ports, IPAddress address)
{
    public ServerLimits limits { get; init; } = new();

    /// <summary>Starts the rolls of prizes, loot and equipment, so that the same requests get the same again.</summary>
    public int seed { get; init; }
}
