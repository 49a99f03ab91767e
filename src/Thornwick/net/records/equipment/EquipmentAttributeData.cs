using ZuNet;
using ZuUtility;

namespace Thornwick.Data;

/// <summary>A rolled attribute. The value is a fraction of its range.</summary>
public struct EquipmentAttributeData : INetSerializable
{
    public CharacterAttributeType type;
    public float value;

    public readonly void Serialize(NetBuffer buffer)
    {
        buffer.WriteVarUInt32((uint)type);
        buffer.Write(value);
    }

    public void Deserialize(NetBuffer buffer)
    {
        type = (CharacterAttributeType)buffer.ReadVarUInt32();
        value = buffer.ReadSingle();
    }
}
