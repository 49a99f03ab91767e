/*
 * Carries the reader, the story stage and the time taken through a NetBuffer.
 */
using ZuNet;
using ZuUtility;

namespace Thornwick.Utils;

/// <summary>Reports a story read to its end. The time is in seconds.</summary>
public struct CompleteStorytellingStageRequest : INetSerializable
{
    public uint userID;
    public uint storytellingStageID;
    public float completeTime;

    public readonly void Serialize(NetBuffer buffer)
    {
        buffer.WriteVarUInt32(userID);
        buffer.WriteVarUInt32(storytellingStageID);
        // Travels as a float, unlike the two variable-length IDs, so Deserialize has to use
        // ReadSingle for it.
        buffer.Write(completeTime);
    }

    public void Deserialize(NetBuffer buffer)
    {
        userID = buffer.ReadVarUInt32();
        storytellingStageID = buffer.ReadVarUInt32();
        completeTime = buffer.ReadSingle();
    }
}
