/*
 * Pairs a friend's user id with a nickname. The id is written first, and Deserialize depends on
 * that order.
 */
using ZuNet;
using ZuUtility;

namespace ZuMasterServerUtility;

/// <summary>A friend of the player.</summary>
public struct FriendInfo : INetSerializable
{
    public uint userID;
    public string nickname;

    public readonly void Serialize(NetBuffer buffer)
    {
        buffer.WriteVarUInt32(userID);
        buffer.Write(nickname);
    }

    public void Deserialize(NetBuffer buffer)
    {
        userID = buffer.ReadVarUInt32();
        nickname = buffer.ReadString();
    }
}
