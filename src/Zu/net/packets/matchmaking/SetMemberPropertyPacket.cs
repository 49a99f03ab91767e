using ZuNet;
using ZuUtility;

namespace ZuMatchmakingUtility;

/// <summary>Changes the sender's properties in their matching room.</summary>
public struct SetMemberPropertyPacket : INetSerializable
{
    public Dictionary<string, object>? propertyToSet;
    public List<string>? propertyToRemove;

    public readonly void Serialize(NetBuffer buffer)
    {
        buffer.Write(propertyToSet ?? []);
        buffer.WriteList(propertyToRemove, (to, key) => to.Write(key));
    }

    public void Deserialize(NetBuffer buffer)
    {
        propertyToSet = buffer.ReadStringObjectDictionary();
        propertyToRemove = buffer.ReadList(from => from.ReadString());
    }
}
