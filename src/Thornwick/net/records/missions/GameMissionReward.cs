using ZuNet;
using ZuUtility;

namespace Thornwick.Utils;

/// <summary>The missions that were paid out, and what they gave together.</summary>
public struct GameMissionReward : INetSerializable
{
    public List<uint> rewardedGameMissions;
    public Reward reward;

    public readonly void Serialize(NetBuffer buffer)
    {
        buffer.Write(rewardedGameMissions);
        buffer.Write(reward);
    }

    public void Deserialize(NetBuffer buffer)
    {
        rewardedGameMissions = buffer.ReadUInt32List();
        reward = buffer.ReadNetSerializable<Reward>();
    }
}
