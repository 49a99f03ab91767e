using ZuNet;
using ZuUtility;

namespace ZuMatchmakingUtility;

/// <summary>Asks for a place in a matching room.</summary>
public struct StartMatchingPacket : INetSerializable
{
    public string matchingType;
    public bool disableAutoMatching;
    public Dictionary<string, object> matchingProperties;

    public readonly void Serialize(NetBuffer buffer)
    {
        buffer.Write(matchingType);
        buffer.Write(disableAutoMatching);
        buffer.Write(matchingProperties);
    }

    public void Deserialize(NetBuffer buffer)
    {
        matchingType = buffer.ReadString();
        disableAutoMatching = buffer.ReadBool();
        matchingProperties = buffer.ReadStringObjectDictionary();
    }
}
