using ZuNet;
using ZuUtility;

namespace Thornwick.Utils;

/// <summary>A player's progress in the stages of one chapter.</summary>
public struct GameStageProgressions : INetSerializable
{
    public List<GameStageProgression> gameStageProgressions;

    public readonly void Serialize(NetBuffer buffer) => buffer.Write(gameStageProgressions);

    public void Deserialize(NetBuffer buffer) =>
        gameStageProgressions = buffer.ReadNetSerializableList<GameStageProgression>();
}
