/*
 * Carries a stage's completion count and the challenges met in it through a NetBuffer.
 */
using ZuNet;
using ZuUtility;

namespace Thornwick.Utils;

/// <summary>A player's progress in one stage.</summary>
public struct GameStageProgression : INetSerializable
{
    public uint gameStageID;
    public uint completeCount;
    /// <summary>
    /// Lists IDs without times; a challenge's completion time is found in
    /// GameStageChallengeCompleteRecord.
    /// </summary>
    public List<uint> completeGameStageChallengeIDs;

    public readonly void Serialize(NetBuffer buffer)
    {
        buffer.WriteVarUInt32(gameStageID);
        buffer.WriteVarUInt32(completeCount);
        buffer.Write(completeGameStageChallengeIDs);
    }

    public void Deserialize(NetBuffer buffer)
    {
        gameStageID = buffer.ReadVarUInt32();
        completeCount = buffer.ReadVarUInt32();
        completeGameStageChallengeIDs = buffer.ReadUInt32List();
    }
}
