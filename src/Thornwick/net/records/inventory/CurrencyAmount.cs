/*
 * Adds, scales and carries amounts of diamond and gold. Both are signed and use the signed coding,
 * so a negative amount can be built and sent.
 */
using ZuNet;
using ZuUtility;

namespace Thornwick.Data;

/// <summary>A price or a gain in the two currencies.</summary>
public record struct CurrencyAmount : INetSerializable
{
    public int diamond;
    public int gold;

    public static CurrencyAmount Zero => default;

    public static CurrencyAmount operator +(CurrencyAmount a, CurrencyAmount b) =>
        new() { diamond = a.diamond + b.diamond, gold = a.gold + b.gold };

    /// <summary>
    /// Scales both currencies: 3 * (diamond 2, gold 50) gives diamond 6 and gold 150. The number
    /// must stand on the left, as no reversed operator is defined.
    /// </summary>
    public static CurrencyAmount operator *(int scalar, CurrencyAmount a) =>
        new() { diamond = scalar * a.diamond, gold = scalar * a.gold };

    public readonly bool IsZero() => diamond == 0 && gold == 0;

    public readonly void Serialize(NetBuffer buffer)
    {
        buffer.WriteVarInt32(diamond);
        buffer.WriteVarInt32(gold);
    }

    public void Deserialize(NetBuffer buffer)
    {
        diamond = buffer.ReadVarInt32();
        gold = buffer.ReadVarInt32();
    }
}
