/*
 * Carries one stage's ID followed by a list of challenge IDs, so that a single request can report
 * several challenges met in the same stage.
 */
using ZuNet;
using ZuUtility;

namespace Thornwick.Data;

/// <summary>Reports the challenges met in one game.</summary>
public struct CompleteGameStageChallengeRequest : INetSerializable
{
    public uint gameStageID;
    public List<uint> gameStageChallengeIDs;

    public readonly void Serialize(NetBuffer buffer)
    {
        buffer.WriteVarUInt32(gameStageID);
        buffer.Write(gameStageChallengeIDs);
    }

    public void Deserialize(NetBuffer buffer)
    {
        gameStageID = buffer.ReadVarUInt32();
        gameStageChallengeIDs = buffer.ReadUInt32List();
    }
}
