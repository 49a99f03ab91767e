/*
 * Carries two lists of keyword hash codes through a NetBuffer, the added before the removed.
 */
using ZuNet;
using ZuUtility;

namespace Thornwick.Utils;

/// <summary>A change to a player's keywords.</summary>
public sealed class ProgressionKeywordsUpdateMessage : INetSerializable
{
    /// <summary>
    /// Both lists start empty, so a message that fills just one still has a list to write for the
    /// other.
    /// </summary>
    public List<int> addedProgressionKeywordHashCodes = [];
    public List<int> removedProgressionKeywordHashCodes = [];

    public void Serialize(NetBuffer buffer)
    {
        buffer.Write(addedProgressionKeywordHashCodes);
        buffer.Write(removedProgressionKeywordHashCodes);
    }

    public void Deserialize(NetBuffer buffer)
    {
        addedProgressionKeywordHashCodes = buffer.ReadInt32List();
        removedProgressionKeywordHashCodes = buffer.ReadInt32List();
    }
}
