/*
 * Carries who won which stage, how fast and with what properties, through a NetBuffer.
 */
using ZuNet;
using ZuUtility;

namespace Thornwick.Utils;

/// <summary>Reports a won stage. The time is in seconds.</summary>
public struct CompleteGameStageRequest : INetSerializable
{
    public uint userID;
    public uint gameStageID;
    public float completeTime;
    /// <summary>
    /// The values are typed as object, so the compiler does not check what kinds go in.
    /// </summary>
    public Dictionary<string, object> playerProperties;
    public bool serverAuthoritative;

    public readonly void Serialize(NetBuffer buffer)
    {
        buffer.WriteVarUInt32(userID);
        buffer.WriteVarUInt32(gameStageID);
        buffer.Write(completeTime);
        buffer.Write(playerProperties);
        buffer.Write(serverAuthoritative);
    }

    public void Deserialize(NetBuffer buffer)
    {
        userID = buffer.ReadVarUInt32();
        gameStageID = buffer.ReadVarUInt32();
        // ReadSingle matches the float that Serialize writes, unlike the variable-length IDs
        // before it.
        completeTime = buffer.ReadSingle();
        playerProperties = buffer.ReadStringObjectDictionary();
        serverAuthoritative = buffer.ReadBool();
    }
}
