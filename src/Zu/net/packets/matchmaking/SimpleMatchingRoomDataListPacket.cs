using ZuNet;
using ZuUtility;

namespace ZuMatchmakingUtility;

/// <summary>The matching rooms that a search found.</summary>
public struct SimpleMatchingRoomDataListPacket : INetSerializable
{
    public List<SimpleMatchingRoomDataPacket> roomDataList;

    public readonly void Serialize(NetBuffer buffer) =>
        buffer.WriteRecords(roomDataList ?? throw new InvalidOperationException("A room list must be present"));

    public void Deserialize(NetBuffer buffer) => roomDataList = buffer.ReadRecords<SimpleMatchingRoomDataPacket>();
}
