/*
 * Carries only a chapter's ID; GameStageProgressions holds the kind of data asked for.
 */
using ZuNet;
using ZuUtility;

namespace Thornwick.Utils;

/// <summary>Asks for the progress in one chapter.</summary>
public struct GetGameStageProgressionsRequest : INetSerializable
{
    public uint gameChapterID;

    public readonly void Serialize(NetBuffer buffer) => buffer.WriteVarUInt32(gameChapterID);

    public void Deserialize(NetBuffer buffer) => gameChapterID = buffer.ReadVarUInt32();
}
