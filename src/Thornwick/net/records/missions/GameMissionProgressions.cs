/*
 * Wraps a list of progressions with a user id and a serverAuthoritative flag. The flag is only
 * carried here and changes nothing in how the record is written or read. Id and flag go ahead of
 * the list.
 */
using ZuNet;
using ZuUtility;

namespace Thornwick.Data;

/// <summary>The mission progress that a player reports at once.</summary>
public struct GameMissionProgressions : INetSerializable
{
    public uint userID;
    public bool serverAuthoritative;
    public List<GameMissionProgression> progressions;

    public readonly void Serialize(NetBuffer buffer)
    {
        buffer.WriteVarUInt32(userID);
        buffer.Write(serverAuthoritative);
        buffer.Write(progressions);
    }

    public void Deserialize(NetBuffer buffer)
    {
        userID = buffer.ReadVarUInt32();
        serverAuthoritative = buffer.ReadBool();
        progressions = buffer.ReadNetSerializableList<GameMissionProgression>();
    }
}
