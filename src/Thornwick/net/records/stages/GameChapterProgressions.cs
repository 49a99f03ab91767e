/*
 * Wraps the list of chapter entries in one serializable value; the layout of each entry is left to
 * GameChapterProgression.
 */
using ZuNet;
using ZuUtility;

namespace Thornwick.Utils;

/// <summary>A player's progress in all chapters.</summary>
public struct GameChapterProgressions : INetSerializable
{
    public List<GameChapterProgression> gameChapterProgressions;

    public readonly void Serialize(NetBuffer buffer) => buffer.Write(gameChapterProgressions);

    public void Deserialize(NetBuffer buffer) =>
        gameChapterProgressions = buffer.ReadNetSerializableList<GameChapterProgression>();
}
