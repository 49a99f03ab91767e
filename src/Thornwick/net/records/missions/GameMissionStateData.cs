/*
 * Ties a mission id to the states of its conditions. A condition state sends only its hash and
 * progression, so a read does not fill in the conditionIdentifier strings.
 */
using ZuNet;
using ZuUtility;

namespace Thornwick.Data;

/// <summary>How far one mission has come.</summary>
public struct GameMissionStateData : INetSerializable
{
    public uint gameMissionID;
    public List<GameMissionConditionStateData> conditionStates;

    public readonly void Serialize(NetBuffer buffer)
    {
        buffer.WriteVarUInt32(gameMissionID);
        buffer.Write(conditionStates);
    }

    public void Deserialize(NetBuffer buffer)
    {
        gameMissionID = buffer.ReadVarUInt32();
        conditionStates = buffer.ReadNetSerializableList<GameMissionConditionStateData>();
    }
}
