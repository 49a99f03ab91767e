/*
 * Holds an amount for a condition known only by the hash of its identifier. The hash is an int and
 * may be negative, so it uses the signed coding, while the amount uses the unsigned one.
 */
using ZuNet;
using ZuUtility;

namespace Thornwick.Data;

/// <summary>An amount to add to every mission condition of one identifier.</summary>
public struct GameMissionProgression : INetSerializable
{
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
