/*
 * Loads a font through two layers: an assembly embedded in this one as a resource, and the archive
 * inside that, whose index is searched for the wanted weight.
 */
using System.Reflection;
using ZuEngine.UI;

namespace Thornwick.Authoring;

/// <summary>Takes the Inter faces out of the package that carries them.</summary>
static class Typeface
{
    public static Font Load(string weight, InlineIcons icons)
    {
        using var carrier = new BinaryReader(typeof(Typeface).Assembly.GetManifestResourceStream("typeface.dll")!);
        var package = Assembly.Load(carrier.ReadBytes((int)carrier.BaseStream.Length));
        using var archive = new BinaryReader(package.GetManifestResourceStream("!AvaloniaResources")!);
        int indexEnd = sizeof(int) + archive.ReadInt32();
        var (_, count) = (archive.ReadInt32(), archive.ReadInt32());
        for (int i = 0; i < count; i++)
        {
            // Entries follow one another without gaps, so all three fields are read even for a
            // face that is skipped.
            var (path, offset, size) = (archive.ReadString(), archive.ReadInt32(), archive.ReadInt32());
            if (!path.EndsWith($"Inter-{weight}.ttf", StringComparison.Ordinal)) continue;

            // Offsets count from the end of the index: if its length reads 100, indexEnd is 104
            // and offset 20 lies at 124.
            archive.BaseStream.Position = indexEnd + offset;
            var font = new Font { name = $"Inter {weight}", icons = icons };
            font.ReadBody(archive.ReadBytes(size));
            return font;
        }

        throw new ContentException($"The typeface has no weight \"{weight}\"");
    }
}
