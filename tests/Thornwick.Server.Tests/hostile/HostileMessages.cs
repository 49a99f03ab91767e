using System.Diagnostics;
using CsCheck;
using ZuNet;

namespace Thornwick.Server.Tests;

/// <summary>
/// Messages that a broken or malicious peer might send: random bytes, plausible fields in a random order, and such
/// fields with a byte changed, dropped or added. Each starts with the type of a handler that will read it.
/// </summary>
static class HostileMessages
{
    /// <summary>How many a run sends to each end; a long run sets it in the environment.</summary>
    public static readonly long count = long.TryParse(
        Environment.GetEnvironmentVariable("THORNWICK_HOSTILE_MESSAGES"), out long asked) ? asked : 10_000;

    public const int BatchSize = 500;

    /// <summary>Handling may allocate this much whatever the message, for answers, logs and the like.</summary>
    const long AllowanceBytes = 256 * 1024;

    /// <summary>And this much for each byte that the message holds.</summary>
    const long BytesPerByte = 64;

    static readonly TimeSpan longestHandling = TimeSpan.FromSeconds(1);

    static readonly Gen<Action<NetBuffer>> field = Gen.OneOf(
        Gen.UInt[0, 12].Select(Writer<uint>((buffer, value) => buffer.WriteVarUInt32(value))),
        Gen.UInt.Select(Writer<uint>((buffer, value) => buffer.WriteVarUInt32(value))),
        Gen.String[0, 10].Select(Writer<string>((buffer, value) => buffer.Write(value))),
        Gen.Bool.Select(Writer<bool>((buffer, value) => buffer.Write(value))),
        Gen.Byte.Select(Writer<byte>((buffer, value) => buffer.Write(value))),
        Gen.Float.Select(Writer<float>((buffer, value) => buffer.Write(value))),
        Gen.Int[0, 6].Select(Writer<int>((buffer, value) => buffer.WriteCount(value))));

    static Func<T, Action<NetBuffer>> Writer<T>(Action<NetBuffer, T> write) => value => buffer => write(buffer, value);

    /// <summary>A message of one of the types; to a server, a request's number follows the type.</summary>
    public static Gen<byte[]> To(uint[] types, bool isToServer)
    {
        // A server also hears of types that it does not know; a client is told nothing that it did not ask for.
        var type = isToServer ? Gen.Frequency((20, Gen.OneOf(types)), (1, Gen.UInt[0, 2000])) : Gen.OneOf(types);
        var head = isToServer
            ? Gen.Select(type, Gen.UInt[0, 1000], (kind, number) => Bytes(buffer =>
            {
                buffer.WriteVarUInt32(kind);
                buffer.WriteVarUInt32(number);
            }))
            : type.Select(kind => Bytes(buffer => buffer.WriteVarUInt32(kind)));
        var fields = field.Array[0, 12].Select(writes => Bytes(buffer =>
            Array.ForEach(writes, write => write(buffer))));
        var body = Gen.Frequency((2, Gen.Byte.Array[0, 48]), (5, fields), (3, Mutated(fields)));
        return Gen.Select(head, body, byte[] (start, rest) => [.. start, .. rest]);
    }

    static Gen<byte[]> Mutated(Gen<byte[]> original) =>
        Gen.Select(original, Gen.Int[0, 2], Gen.Int[0, 1000], Gen.Byte, byte[] (bytes, change, at, value) =>
        {
            if (bytes.Length == 0) return [value];

            int index = at % bytes.Length;
            return change switch
            {
                0 => [.. bytes[..index], (byte)(bytes[index] ^ (1 << (value & 7))), .. bytes[(index + 1)..]],
                1 => [.. bytes[..index], .. bytes[(index + 1)..]],
                _ => [.. bytes[..index], value, .. bytes[index..]],
            };
        });

    static byte[] Bytes(Action<NetBuffer> write)
    {
        var buffer = new NetBuffer();
        write(buffer);
        return buffer.bytes.ToArray();
    }

    /// <summary>Wraps the bytes as if a socket had received them.</summary>
    public static IncomingMessage Received(byte[] bytes, UdpConnection? sender)
    {
        var message = new IncomingMessage { kind = MessageKind.Data, sender = sender };
        message.WriteRaw(bytes);
        return message;
    }

    /// <summary>
    /// Hands one message over, and says what went wrong: a hang, or an allocation out of proportion to it.
    /// Exceptions that escape a handler are logged as errors, which fail the test by themselves.
    /// </summary>
    /// <param name="heldBytes">What the receiver keeps for the sender, which a request may read and write.</param>
    public static string? Judge(byte[] bytes, Action<byte[]> handle, Func<long>? heldBytes = null)
    {
        var (took, allocated) = Measure(bytes, handle);

        // The first run of a path pays for its types' start and its first exception's texts: a second one does not.
        // A busy machine may also hold the thread up once, but a message that is slow to handle is slow again.
        long allowed = AllowanceBytes + BytesPerByte * bytes.Length;
        if (allocated > allowed || took > longestHandling) (took, allocated) = Measure(bytes, handle);
        if (allocated > allowed && heldBytes != null) allowed += BytesPerByte * heldBytes();

        string hex = Convert.ToHexString(bytes);
        if (took > longestHandling) return $"{hex} took {took.TotalSeconds:0.0} s";
        if (allocated > allowed) return $"{hex} allocated {allocated} bytes";
        return null;
    }

    static (TimeSpan took, long allocated) Measure(byte[] bytes, Action<byte[]> handle)
    {
        long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        long started = Stopwatch.GetTimestamp();
        handle(bytes);
        return (Stopwatch.GetElapsedTime(started), GC.GetAllocatedBytesForCurrentThread() - allocatedBefore);
    }
}
