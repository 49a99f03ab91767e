using ZuNet;
using ZuUtility;

namespace ZuMatchmakingUtility;

/// <summary>Describes the matching rooms that a player is looking for.</summary>
public struct MatchingPacket : INetSerializable
{
    public string matchingType;
    public Dictionary<string, object> matchingProperties;

    public readonly void Serialize(NetBuffer buffer)
    {
        buffer.Write(matchingType);
        buffer.Write(matchingProperties);
    }

    public void Deserialize(NetBuffer buffer)
    {
        matchingType = buffer.ReadString();
        matchingProperties = buffer.ReadStringObjectDictionary();
    }
}
