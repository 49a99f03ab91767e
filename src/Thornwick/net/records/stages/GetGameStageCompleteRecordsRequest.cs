/*
 * Carries only a chapter's ID, which selects the chapter whose stage completion records are
 * wanted.
 */
using ZuNet;
using ZuUtility;

namespace Thornwick.Utils;

/// <summary>Asks for the completions in one chapter.</summary>
public struct GetGameStageCompleteRecordsRequest : INetSerializable
{
    public uint gameChapterID;

    public readonly void Serialize(NetBuffer buffer) => buffer.WriteVarUInt32(gameChapterID);

    public void Deserialize(NetBuffer buffer) => gameChapterID = buffer.ReadVarUInt32();
}
