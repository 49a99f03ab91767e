/*
 * Ties a completion time to a challenge and its stage, and carries the three through a NetBuffer.
 */
using ZuNet;
using ZuUtility;

namespace Thornwick.Utils;

/// <summary>When a challenge was first met.</summary>
public struct GameStageChallengeCompleteRecord : INetSerializable
{
    public uint gameStageID;
    public uint gameStageChallengeID;
    /// <summary>
    /// Cannot be null, so a default record holds DateTime's earliest value.
    /// </summary>
    public DateTime completeTime;

    public readonly void Serialize(NetBuffer buffer)
    {
        buffer.WriteVarUInt32(gameStageID);
        buffer.WriteVarUInt32(gameStageChallengeID);
        buffer.WriteTime(completeTime);
    }

    public void Deserialize(NetBuffer buffer)
    {
        gameStageID = buffer.ReadVarUInt32();
        gameStageChallengeID = buffer.ReadVarUInt32();
        completeTime = buffer.ReadTime();
    }
}
