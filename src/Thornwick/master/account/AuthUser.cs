using ZuNet;
using ZuUtility;

namespace ZuMasterServerClientModules;

/// <summary>Who is signed in. The empty user has no nickname.</summary>
public record struct AuthUser : INetSerializable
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
