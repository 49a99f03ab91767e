/*
 * Carries the list of prizes that one draw gave.
 */
using ZuNet;
using ZuUtility;

namespace Thornwick.Utils;

/// <summary>The prizes of one draw.</summary>
public struct LuckyDrawPrizeResult : INetSerializable
{
    public List<LuckyDrawPrize> prizes;

    /// <summary>
    /// A default struct has a null list, which throws before anything is written; an empty list
    /// passes.
    /// </summary>
    public readonly void Serialize(NetBuffer buffer) =>
        buffer.Write(prizes ?? throw new InvalidOperationException("A draw's result must list its prizes"));

    public void Deserialize(NetBuffer buffer) => prizes = buffer.ReadNetSerializableList<LuckyDrawPrize>();
}
