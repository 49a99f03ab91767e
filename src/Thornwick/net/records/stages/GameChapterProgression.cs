/*
 * Carries a count that belongs to a chapter and a difficulty together, so one chapter can have
 * several entries.
 */
using ZuNet;
using ZuUtility;

namespace Thornwick.Utils;

/// <summary>How many challenges of a chapter were met at one difficulty.</summary>
public struct GameChapterProgression : INetSerializable
{
    public uint gameChapterID;
    public uint gameDifficultyID;
    public uint completeGameStageChallengeCount;

    public readonly void Serialize(NetBuffer buffer)
    {
        buffer.WriteVarUInt32(gameChapterID);
        buffer.WriteVarUInt32(gameDifficultyID);
        buffer.WriteVarUInt32(completeGameStageChallengeCount);
    }

    public void Deserialize(NetBuffer buffer)
    {
        // All three values are read alike, so a changed order would mix up IDs and count without
        // an error.
        gameChapterID = buffer.ReadVarUInt32();
        gameDifficultyID = buffer.ReadVarUInt32();
        completeGameStageChallengeCount = buffer.ReadVarUInt32();
    }
}
