/*
 * Writes and reads floats either as halves or as whole steps above a minimum. Nothing in the
 * buffer marks the form, so each read must match its write in order and, for the stepped form, in
 * min and precision.
 */
using ZuNet;

namespace ZuSynchronization;

/// <summary>The compact number forms of keyframes.</summary>
public static class NetBufferExtensions
{
    public static void WriteHalf(this NetBuffer buffer, Half half) => buffer.Write(half.RawValue);

    public static Half ReadHalf(this NetBuffer buffer) => new() { RawValue = buffer.ReadUInt16() };

    public static void WriteVector2Half(this NetBuffer buffer, Vector2 vector)
    {
        buffer.WriteHalf((Half)vector.X);
        buffer.WriteHalf((Half)vector.Y);
    }

    public static Vector2 ReadVector2Half(this NetBuffer buffer) => new(buffer.ReadHalf(), buffer.ReadHalf());

    public static void WriteVector3Half(this NetBuffer buffer, Vector3 vector)
    {
        buffer.WriteVector2Half(vector.xy);
        buffer.WriteHalf((Half)vector.Z);
    }

    public static Vector3 ReadVector3Half(this NetBuffer buffer) => new(buffer.ReadVector2Half(), buffer.ReadHalf());

    /// <summary>Writes the number of steps of 1 / <paramref name="precision"/> above the minimum.</summary>
    public static void WriteImpreciseFloat(this NetBuffer buffer, float value, int min, int precision)
    {
        // With min -10 and precision 100, lowest is -1000, so 1.5 is sent as 150 + 1000 = 1150 and
        // read as 1150 / 100 - 10. Values below the minimum are sent as 0.
        int lowest = min * precision;
        buffer.WriteVarUInt32((uint)(Math.Max(Maths.RoundToInt(precision * value), lowest) - lowest));
    }

    public static float ReadImpreciseFloat(this NetBuffer buffer, int min, int precision) =>
        buffer.ReadVarUInt32() / (float)precision + min;
}
