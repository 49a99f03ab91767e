using ZuNet;
using ZuUtility;

namespace Thornwick.Data;

/// <summary>How far one condition of a mission has come.</summary>
public struct GameMissionConditionStateData : INetSerializable
{
    public int conditionIdentifierHashCode;
    public uint progression;

    /// <summary>Does not travel.</summary>
    public string? conditionIdentifier;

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
