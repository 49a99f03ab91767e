/*
 * Carries the rolls of one piece of equipment over the network: an optional prefix, an optional
 * suffix and two lists. Serialize and Deserialize go through the four fields in the same order,
 * since nothing written here names a field. Both lists must be set before Serialize is called.
 */
using Thornwick.Utils;
using ZuNet;
using ZuUtility;

namespace Thornwick.Data;

/// <summary>What was rolled for one piece of equipment.</summary>
public sealed class EquipmentVariationData : INetSerializable
{
    public EquipmentPrefixData? prefixData;
    public EquipmentSuffixData? suffixData;

    /// <summary>Set before writing, as is <see cref="randomAttributeDatas"/>.</summary>
    public List<float>? variableAttributeValues;

    public List<EquipmentAttributeData>? randomAttributeDatas;

    public void Serialize(NetBuffer buffer)
    {
        buffer.Write(prefixData);
        buffer.Write(suffixData);
        buffer.WriteList(Required(variableAttributeValues), (to, value) => to.Write(value));
        buffer.Write(Required(randomAttributeDatas));
    }

    /// <summary>
    /// Turns a null list into an exception. Serialize calls it as it reaches each list, so a null
    /// randomAttributeDatas throws after the other three fields are already in the buffer.
    /// </summary>
    static List<T> Required<T>(List<T>? list) =>
        list ?? throw new InvalidOperationException("An equipment variation must have both of its lists to be written");

    public void Deserialize(NetBuffer buffer)
    {
        prefixData = buffer.ReadNullableNetSerializable<EquipmentPrefixData>();
        suffixData = buffer.ReadNullableNetSerializable<EquipmentSuffixData>();
        variableAttributeValues = buffer.ReadList(from => from.ReadSingle());
        randomAttributeDatas = buffer.ReadNetSerializableList<EquipmentAttributeData>();
    }
}
