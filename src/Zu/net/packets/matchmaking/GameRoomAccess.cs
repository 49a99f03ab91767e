using ZuNet;
using ZuUtility;

namespace ZuGameRoomUtility;

/// <summary>Where a game room is, and the token that admits one player to it.</summary>
public sealed class GameRoomAccess : INetSerializable
{
    public uint roomID;
    public string roomAddress = "";
    public int roomPort;
    public string accessToken = "";
    public Dictionary<string, object> roomProperties = [];

    public void Serialize(NetBuffer buffer)
    {
        buffer.WriteVarUInt32(roomID);
        buffer.Write(roomAddress);
        buffer.WriteVarInt32(roomPort);
        buffer.Write(accessToken);
        buffer.Write(roomProperties);
    }

    public void Deserialize(NetBuffer buffer)
    {
        roomID = buffer.ReadVarUInt32();
        roomAddress = buffer.ReadString();
        roomPort = buffer.ReadVarInt32();
        accessToken = buffer.ReadString();
        roomProperties = buffer.ReadStringObjectDictionary();
    }
}
