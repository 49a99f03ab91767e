using System.Net;

namespace Thornwick.Server;

/// <summary>
/// Where a back end finds its content, keeps its players' data, and listens. Its rolls follow the seed, so that the
/// same requests get the same prizes again.
/// </summary>
public sealed record BackEndOptions(
    string contentFolder, string dataFolder, BackEndPorts ports, IPAddress address, int seed = 0);
