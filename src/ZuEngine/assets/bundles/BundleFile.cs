/*
 * Packs named entries into bundle bytes and opens such bytes again. Pack writes the zip with a
 * comment of the checksum's length, then overwrites that comment with the real checksum. Parse has
 * the constructor verify the checksum, open the archive and read the index, in that order, and
 * then checks the names. An instance keeps its archive open over the bytes in memory, and Read
 * unpacks single entries from it on demand.
 */
using System.IO.Compression;
using System.Text;
using System.Text.Json;

namespace ZuEngine;

/// <summary>
/// A bundle's bytes: a zip whose comment, which ends the file, is the checksum of everything before it.
/// </summary>
sealed class BundleFile
{
    static readonly DateTimeOffset fixedDate = new(2000, 1, 1, 0, 0, 0, TimeSpan.Zero);

    readonly ZipArchive archive;

    BundleFile(byte[] bytes)
    {
        checksum = ChecksumOf(bytes);
        archive = new ZipArchive(new MemoryStream(bytes, writable: false));
        index = FieldJson.Read<BundleIndex>(Encoding.UTF8.GetString(Read(BundleIndex.EntryName)));
    }

    public Hash128 checksum { get; }

    public BundleIndex index { get; }

    /// <exception cref="InvalidDataException">The bytes are not a whole, sound bundle.</exception>
    public static BundleFile Parse(byte[] bytes)
    {
        BundleFile file;
        try
        {
            file = new BundleFile(bytes);
        }
        catch (JsonException exception)
        {
            throw new InvalidDataException($"The bundle's index is damaged: {exception.Message}");
        }

        // The index's own name is checked along with those of the entries. FirstOrDefault gives
        // null when all pass, so the pattern below matches only a refused name.
        var names = file.archive.Entries.Select(entry => entry.FullName).Append(file.index.name);
        if (names.FirstOrDefault(name => !RelativePath.IsSafe(name)) is { } unsafeName)
            throw new InvalidDataException($"The name \"{unsafeName}\" leaves the bundle's folder");
        return file;
    }

    /// <summary>The same entries always give the same bytes.</summary>
    public static byte[] Pack(IEnumerable<(string name, byte[] bytes)> entries)
    {
        var stream = new MemoryStream();
        // A zip states its comment's length ahead of the comment, so text of the final length has
        // to be there from the start.
        using (var archive = new ZipArchive(stream, ZipArchiveMode.Create) { Comment = default(Hash128).ToString() })
        {
            foreach (var (name, bytes) in entries)
            {
                bool isPacked = name.EndsWith(".png", StringComparison.Ordinal);
                var entry =
                    archive.CreateEntry(name, isPacked ? CompressionLevel.NoCompression : CompressionLevel.Fastest);
                // A new entry carries the current time, which would make equal content give
                // different bytes. The date can only be set before the entry is opened.
                entry.LastWriteTime = fixedDate;
                using var content = entry.Open();
                content.Write(bytes);
            }
        }

        // Disposing the archive is what writes the zip's directory and comment, so the bytes are
        // complete only after that block.
        byte[] packed = stream.ToArray();
        var checksum = Hash128.Of(packed.AsSpan(..^Hash128.TextLength));
        Encoding.ASCII.GetBytes(checksum.ToString(), packed.AsSpan(^Hash128.TextLength));
        return packed;
    }

    public byte[] Read(string entryName)
    {
        var entry = archive.GetEntry(entryName) ?? throw new InvalidDataException($"The bundle lacks \"{entryName}\"");
        if (entry.Length > Array.MaxLength) throw new InvalidDataException($"\"{entryName}\" is too large");

        byte[] bytes = new byte[entry.Length];
        using var content = entry.Open();
        content.ReadExactly(bytes);
        return bytes;
    }

    static Hash128 ChecksumOf(ReadOnlySpan<byte> bytes)
    {
        // Bytes no longer than the checksum text have no content to check, and shorter ones could
        // not be sliced.
        if (bytes.Length > Hash128.TextLength)
        {
            var stated = Hash128.Parse(Encoding.ASCII.GetString(bytes[^Hash128.TextLength..]));
            if (stated == Hash128.Of(bytes[..^Hash128.TextLength])) return stated;
        }

        throw new InvalidDataException("The bundle is truncated or corrupt");
    }
}
