using ZuNet;
using ZuUtility;

namespace Thornwick.Utils;

/// <summary>What a completed stage gave. The extra reward is only on offer.</summary>
public struct CompleteGameStageResultData : INetSerializable
{
    public Reward gameReward;
    public Reward extraGameReward;
    public uint playerXpReward;
    public GameStageCompleteRecord completeRecord;

    /// <summary>What a completion that the server did not answer gave: nothing, with empty lists as on the wire.</summary>
    public static CompleteGameStageResultData Zero => new() { gameReward = Reward.Zero, extraGameReward = Reward.Zero };

    public readonly void Serialize(NetBuffer buffer)
    {
        buffer.Write(gameReward);
        buffer.Write(extraGameReward);
        buffer.WriteVarUInt32(playerXpReward);
        buffer.Write(completeRecord);
    }

    public void Deserialize(NetBuffer buffer)
    {
        gameReward = buffer.ReadNetSerializable<Reward>();
        extraGameReward = buffer.ReadNetSerializable<Reward>();
        playerXpReward = buffer.ReadVarUInt32();
        completeRecord = buffer.ReadNetSerializable<GameStageCompleteRecord>();
    }
}
