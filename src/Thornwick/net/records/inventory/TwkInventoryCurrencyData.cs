using ZuNet;
using ZuUtility;

namespace Thornwick.Data;

/// <summary>A player's balance. On the wire it differs from a currency amount in order and coding.</summary>
public struct TwkInventoryCurrencyData : INetSerializable
{
    public int gold;
    public int diamond;

    public readonly void Serialize(NetBuffer buffer)
    {
        buffer.WriteVarUInt32((uint)gold);
        buffer.WriteVarUInt32((uint)diamond);
    }

    public void Deserialize(NetBuffer buffer)
    {
        gold = (int)buffer.ReadVarUInt32();
        diamond = (int)buffer.ReadVarUInt32();
    }
}
