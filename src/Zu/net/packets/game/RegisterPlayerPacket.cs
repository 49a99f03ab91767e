using ZuNet;
using ZuUtility;

namespace ZuGameUtility;

/// <summary>Asks a game room to admit a player.</summary>
public struct RegisterPlayerPacket : INetSerializable
{
    public Dictionary<string, object> parameters;

    public readonly void Serialize(NetBuffer buffer) => buffer.Write(parameters);

    public void Deserialize(NetBuffer buffer) => parameters = buffer.ReadStringObjectDictionary();
}
