using ZuNet;

namespace ZuUtility;

/// <summary>
/// A wire record. It has no length or tag of its own: the reader reads what the writer wrote, in order.
/// </summary>
public interface INetSerializable
{
    void Serialize(NetBuffer buffer);

    void Deserialize(NetBuffer buffer);
}
