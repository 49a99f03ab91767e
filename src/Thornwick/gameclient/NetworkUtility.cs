using ZuGameClient;
using ZuNet;
using ZuUtility;

namespace Thornwick;

/// <summary>Small helpers of networked components; see also <see cref="Senders"/>.</summary>
public static class NetworkUtility
{
    public static bool IsMasterPlayer(uint playerID, uint channelID) =>
        GameNetworking.GetMasterPlayer(channelID)?.id == playerID;

    /// <summary>A pooled buffer with a copy of the bytes, for the caller to recycle.</summary>
    public static NetBuffer ReadAsNetBuffer(this byte[] bytes)
    {
        var buffer = NetBufferPool.CreateNetBuffer(bytes.Length);
        buffer.WriteRaw(bytes);
        return buffer;
    }
}
