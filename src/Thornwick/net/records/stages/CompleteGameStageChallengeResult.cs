/*
 * Carries challenge IDs, a single reward for them together, and completion records, in that order.
 */
using ZuNet;
using ZuUtility;

namespace Thornwick.Utils;

/// <summary>What newly met challenges gave, and which had been met before.</summary>
public struct CompleteGameStageChallengeResult : INetSerializable
{
    public List<uint> challengeIDs;
    public Reward reward;
    /// <summary>
    /// Holds whole records, not just IDs, so the receiver also learns the stage and time of each
    /// completion.
    /// </summary>
    public List<GameStageChallengeCompleteRecord> lastCompleteRecords;

    public readonly void Serialize(NetBuffer buffer)
    {
        buffer.Write(challengeIDs);
        buffer.Write(reward);
        buffer.Write(lastCompleteRecords);
    }

    public void Deserialize(NetBuffer buffer)
    {
        challengeIDs = buffer.ReadUInt32List();
        reward = buffer.ReadNetSerializable<Reward>();
        lastCompleteRecords = buffer.ReadNetSerializableList<GameStageChallengeCompleteRecord>();
    }
}
