using ZuNet;
using ZuUtility;

namespace Thornwick.Data;

/// <summary>The missions that a player can advance in a game.</summary>
public struct PlayerGameMissionData : INetSerializable
{
    public List<uint> availableGameMissions;

    public readonly void Serialize(NetBuffer buffer) => buffer.Write(availableGameMissions);

    public void Deserialize(NetBuffer buffer) => availableGameMissions = buffer.ReadUInt32List();
}
