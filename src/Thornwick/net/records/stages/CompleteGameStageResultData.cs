/*
 * Carries two rewards, an amount of experience and the stage's completion record through a
 * NetBuffer.
 */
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
        // Both rewards have the same type, so order alone tells them apart; swapping them in one
        // method would exchange them silently.
        extraGameReward = buffer.ReadNetSerializable<Reward>();
        playerXpReward = buffer.ReadVarUInt32();
        completeRecord = buffer.ReadNetSerializable<GameStageCompleteRecord>();
    }
}
