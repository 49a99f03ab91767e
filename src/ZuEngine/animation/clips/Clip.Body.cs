/*
 * Turns a clip's sampled motion into bytes and back. Nothing in the bytes names a field, so
 * WriteBody and ReadBody must visit the same fields in the same order. The length, looping and
 * curves are not part of the body.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace ZuEngine.Poses;

// The body is the root's two channels, a track count, and each track's path and three channels. A channel is a count
// and then its samples as they lie in memory.
public sealed partial class Clip : IBinaryAsset
{
    public string bodyExtension => "clip";

    public byte[] WriteBody()
    {
        using var body = new MemoryStream();
        using var writer = new BinaryWriter(body);
        Write(writer, rootPositions);
        Write(writer, rootYaws);
        writer.Write(tracks.Length);
        foreach (var track in tracks)
        {
            writer.Write(track.path);
            Write(writer, track.positions);
            Write(writer, track.rotations);
            Write(writer, track.scales);
        }

        return body.ToArray();
    }

    public void ReadBody(byte[] body)
    {
        using var reader = new BinaryReader(new MemoryStream(body));
        rootPositions = Read<Vector3>(reader);
        rootYaws = Read<float>(reader);
        // A track takes at least one byte, so this loose bound still stops a corrupt count from
        // allocating a huge array.
        tracks = new BoneTrack[ReadCount(reader, 1)];
        // C# evaluates arguments from left to right, which keeps these reads in the order of
        // writing.
        for (int i = 0; i < tracks.Length; i++)
            tracks[i] =
                new(reader.ReadString(), Read<Vector3>(reader), Read<Quaternion>(reader), Read<Vector3>(reader));
    }

    static void Write<T>(BinaryWriter writer, T[] samples) where T : unmanaged
    {
        writer.Write(samples.Length);
        // Ten positions take 4 + 10 * 12 = 124 bytes with their count. Changing the layout of a
        // sample type would make stored bodies unreadable.
        writer.Write(MemoryMarshal.AsBytes(samples.AsSpan()));
    }

    static T[] Read<T>(BinaryReader reader) where T : unmanaged
    {
        var samples = new T[ReadCount(reader, Unsafe.SizeOf<T>())];
        reader.BaseStream.ReadExactly(MemoryMarshal.AsBytes(samples.AsSpan()));
        return samples;
    }

    /// <summary>
    /// The item size is a long so that the product cannot overflow: 500,000,000 items of 12 bytes
    /// would wrap round in an int.
    /// </summary>
    static int ReadCount(BinaryReader reader, long itemSize)
    {
        int count = reader.ReadInt32();
        return count >= 0 && count * itemSize <= reader.BaseStream.Length - reader.BaseStream.Position
            ? count
            : throw new InvalidDataException("The clip's body is cut short");
    }
}
