/*
 * Carries a single inventory item id as an unsigned integer, written and read back by a matching
 * pair of one-line methods.
 */
using ZuNet;
using ZuUtility;

namespace Thornwick.Utils;

/// <summary>Asks for one character's loadout.</summary>
public struct GetCharacterEquipmentDataRequest : INetSerializable
{
    public uint characterInventoryItemID;

    public readonly void Serialize(NetBuffer buffer) => buffer.WriteVarUInt32(characterInventoryItemID);

    public void Deserialize(NetBuffer buffer) => characterInventoryItemID = buffer.ReadVarUInt32();
}
