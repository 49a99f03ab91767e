/*
 * Sends two separate lists, the mission ids and then the mission states. A state carries its own
 * gameMissionID, so the lists need not have the same length or order to be matched up.
 */
using Thornwick.Data;
using ZuNet;
using ZuUtility;

namespace Thornwick.Utils;

/// <summary>A player's open missions and the progress in them.</summary>
public struct AvailableGameMissionsAndStates : INetSerializable
{
    public List<uint> availableGameMissions;
    public List<GameMissionStateData> gameMissionStates;

    public readonly void Serialize(NetBuffer buffer)
    {
        buffer.Write(availableGameMissions);
        buffer.Write(gameMissionStates);
    }

    public void Deserialize(NetBuffer buffer)
    {
        availableGameMissions = buffer.ReadUInt32List();
        gameMissionStates = buffer.ReadNetSerializableList<GameMissionStateData>();
    }
}
