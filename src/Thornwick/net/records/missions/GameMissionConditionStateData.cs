using ZuNet;
using ZuUtility;

namespace Thornwick.Data;

/// <summary>How far one condition of a mission has come.</summary>
public struct GameMissionConditionStateData : INetSerializable
{
    /// <summary>Does not travel: only its hash does.</summary>
    public string? conditionIdentifier;

    public int conditionIdentifierHashCode;
    public uint progression;

    public readonly void Serialize(NetBuffer buffer)
    {
        buffer.WriteVarInt32(conditionIdentifierHashCode);
        buffer.WriteVarUInt32(progression);
    }

    public void Deserialize(NetBuffer buffer)
    {
        conditionIdentifierHashCode = buffer.ReadVarInt32();
        progression = buffer.ReadVarUInt32();
    }
}
