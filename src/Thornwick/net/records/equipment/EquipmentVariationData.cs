using Thornwick.Utils;
using ZuNet;
using ZuUtility;

namespace Thornwick.Data;

/// <summary>What was rolled for one piece of equipment.</summary>
public sealed class EquipmentVariationData : INetSerializable
{
    public EquipmentPrefixData? prefixData;
    public EquipmentSuffixData? suffixData;
    public List<float> variableAttributeValues = [];
    public List<EquipmentAttributeData> randomAttributeDatas = [];

    public void Serialize(NetBuffer buffer)
    {
        buffer.Write(prefixData);
        buffer.Write(suffixData);
        buffer.WriteList(variableAttributeValues, (to, value) => to.Write(value));
        buffer.Write(randomAttributeDatas);
    }

    public void Deserialize(NetBuffer buffer)
    {
        prefixData = buffer.ReadNullableNetSerializable<EquipmentPrefixData>();
        suffixData = buffer.ReadNullableNetSerializable<EquipmentSuffixData>();
        variableAttributeValues = buffer.ReadList(from => from.ReadSingle());
        randomAttributeDatas = buffer.ReadNetSerializableList<EquipmentAttributeData>();
    }
}
