/*
 * Names a character by its inventory item id, and a node by its UID. Both are uint, so mixing them
 * up would still compile; only their order tells them apart.
 */
using ZuNet;
using ZuUtility;

namespace Thornwick.Utils;

/// <summary>Buys one node of a character's upgrade graph.</summary>
public struct UpgradeCharacterRequest : INetSerializable
{
    public uint characterInventoryItemID;
    public uint nodeUID;

    public readonly void Serialize(NetBuffer buffer)
    {
        buffer.WriteVarUInt32(characterInventoryItemID);
        buffer.WriteVarUInt32(nodeUID);
    }

    public void Deserialize(NetBuffer buffer)
    {
        characterInventoryItemID = buffer.ReadVarUInt32();
        nodeUID = buffer.ReadVarUInt32();
    }
}
