using ZuNet;
using ZuUtility;

namespace Thornwick.Data;

/// <summary>A rolled prefix. The value is a fraction of its range.</summary>
public struct EquipmentPrefixData : INetSerializable
{
    public uint prefixID;
    public float value;

    public readonly void Serialize(NetBuffer buffer)
    {
        buffer.WriteVarUInt32(prefixID);
        buffer.Write(value);
    }

    public void Deserialize(NetBuffer buffer)
    {
        prefixID = buffer.ReadVarUInt32();
        value = buffer.ReadSingle();
    }
}
