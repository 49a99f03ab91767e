/*
 * Carries a stage's ID, its completion count and one time through a NetBuffer.
 */
using ZuNet;
using ZuUtility;

namespace Thornwick.Utils;

/// <summary>How often a stage was completed, and when last.</summary>
public struct GameStageCompleteRecord : INetSerializable
{
    public uint gameStageID;
    public uint completeCount;
    /// <summary>
    /// Holds the latest completion alone; of the earlier ones, the count is the only trace.
    /// </summary>
    public DateTime completeTime;

    public readonly void Serialize(NetBuffer buffer)
    {
        buffer.WriteVarUInt32(gameStageID);
        buffer.WriteVarUInt32(completeCount);
        buffer.WriteTime(completeTime);
    }

    public void Deserialize(NetBuffer buffer)
    {
        gameStageID = buffer.ReadVarUInt32();
        completeCount = buffer.ReadVarUInt32();
        completeTime = buffer.ReadTime();
    }
}
