using ZuNet;
using ZuUtility;

namespace ZuGameUtility;

/// <summary>Asks a game room to admit a dedicated player, which proves itself by a code.</summary>
public struct RegisterDedicatedPlayerPacket : INetSerializable
{
    public string dedicatedPlayerCode;
    public Dictionary<string, object> parameters;

    public readonly void Serialize(NetBuffer buffer)
    {
        buffer.Write(dedicatedPlayerCode);
        buffer.Write(parameters);
    }

    public void Deserialize(NetBuffer buffer)
    {
        dedicatedPlayerCode = buffer.ReadString();
        parameters = buffer.ReadStringObjectDictionary();
    }
}
