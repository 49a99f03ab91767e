/*
 * Times the same 200 records through a pooled net buffer and through LiteNetLib's writer and
 * reader. Both methods write everything first and then read it back, so a ratio below 1 means that
 * the pooled buffer is the faster one.
 */
using LiteNetLib.Utils;
using ZuUtility;

namespace Thornwick.Benchmarks;

/// <summary>Writing and reading a mixed record, against the UDP library's byte-aligned writer and reader.</summary>
public sealed class WireBenchmark : IBenchmark
{
    const int Records = 200;

    readonly NetDataWriter writer = new();
    readonly NetDataReader reader = new();
    /// <summary>
    /// Takes in every sum that was read, so that the reads have a visible result and cannot be
    /// dropped as dead code.
    /// </summary>
    double sink;

    public string suite => "wire";

    public IEnumerable<(string name, double number)> Run() =>
        [("wire_ratio", Measure.Ratio(ThroughBits, ThroughBytes)), ("wire_bytes", Measure.Bytes(ThroughBits))];

    void ThroughBits()
    {
        var buffer = NetBufferPool.CreateNetBuffer();
        for (int i = 0; i < Records; i++)
        {
            buffer.Write(i % 2 == 0);
            buffer.Write((byte)i);
            buffer.WriteVarUInt32((uint)i * 7);
            buffer.Write(i);
            buffer.Write(i * 0.5f);
            buffer.Write((ushort)i);
        }

        double sum = 0;
        for (int i = 0; i < Records; i++)
        {
            // Reads must follow the order and types of the writes above, since neither is marked
            // in the calls.
            sum += (buffer.ReadBool() ? 1 : 0) + buffer.ReadByte() + buffer.ReadVarUInt32() + buffer.ReadInt32()
                + buffer.ReadSingle() + buffer.ReadUInt16();
        }

        sink += sum;
        // Handed back on each call, so that the next one can draw on the pool.
        NetBufferPool.Recycle(buffer);
    }

    void ThroughBytes()
    {
        writer.Reset();
        for (int i = 0; i < Records; i++)
        {
            writer.Put(i % 2 == 0);
            writer.Put((byte)i);
            writer.Put((uint)i * 7);
            writer.Put(i);
            writer.Put(i * 0.5f);
            writer.Put((ushort)i);
        }

        reader.SetSource(writer);
        double sum = 0;
        for (int i = 0; i < Records; i++)
        {
            sum += (reader.GetBool() ? 1 : 0) + reader.GetByte() + reader.GetUInt() + reader.GetInt()
                + reader.GetFloat() + reader.GetUShort();
        }

        sink += sum;
    }
}
