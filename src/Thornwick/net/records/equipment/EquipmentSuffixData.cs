using ZuNet;
using ZuUtility;

namespace Thornwick.Data;

/// <summary>A rolled suffix. The value is a fraction of its range.</summary>
public struct EquipmentSuffixData : INetSerializable
{
    public uint suffixID;
    public float value;

    public readonly void Serialize(NetBuffer buffer)
    {
        buffer.WriteVarUInt32(suffixID);
        buffer.Write(value);
    }

    public void Deserialize(NetBuffer buffer)
    {
        suffixID = buffer.ReadVarUInt32();
        value = buffer.ReadSingle();
    }
}
