/*
 * Numbers the objects of all bundles once, then writes any of those bundles on request. The
 * constructor fills the map of places, which is only read afterwards, so calls to Pack can share
 * it. Pack describes each document for the index, writes the documents in parallel and hands the
 * entries to BundleFile. While fields are written, each reference comes back through WriteLink,
 * which turns the target's place into the shortest link that DocumentLoader can follow.
 */
using System.Buffers;
using System.Text;
using System.Text.Json;

namespace ZuEngine;

/// <summary>
/// Turns documents into bundle files. It knows all bundles of a build, so that references can cross them.
/// </summary>
public sealed class BundlePacker
{
    readonly IReadOnlyDictionary<string, List<BundleDocument>> bundles;
    readonly Dictionary<EngineObject, Place> places = [];

    public BundlePacker(IReadOnlyDictionary<string, List<BundleDocument>> bundles)
    {
        this.bundles = bundles;
        foreach (var (bundle, documents) in bundles)
        {
            foreach (var (number, document) in documents.Index())
            {
                // An object that occurs in several documents keeps the place entered last, and all
                // links to it lead there.
                foreach (var (index, each) in document.objects.Index()) places[each] = new Place(bundle, number, index);
            }
        }
    }

    /// <summary>A bundle of assets and templates that refer to nothing but each other.</summary>
    public static byte[] PackAlone(string name, params IEnumerable<EngineObject> assets) =>
        new BundlePacker(new Dictionary<string, List<BundleDocument>>
        {
            [name] = [.. assets.Select(asset => BundleDocument.Of(asset))],
        }).Pack(name);

    /// <summary>Always the same bytes for the same content. Several bundles may be packed at once.</summary>
    public byte[] Pack(string bundle)
    {
        var documents = bundles[bundle];
        var index = new BundleIndex { name = bundle, documents = [.. documents.Select(Describe)] };
        // Each document writes to its own slot, so the order of the entries does not depend on
        // which thread finishes first.
        var written = new (byte[] fields, byte[]? body)[documents.Count];
        Parallel.For(0, documents.Count, number => written[number] = (
            Write(documents[number], bundle, number),
            documents[number].objects is [IBinaryAsset binary] ? binary.WriteBody() : null));

        List<(string, byte[])> entries = [(BundleIndex.EntryName, Encoding.UTF8.GetBytes(FieldJson.Write(index)))];
        foreach (var (item, (fields, body)) in index.documents.Zip(written))
        {
            entries.Add((item.entry, fields));
            if (body != null) entries.Add((item.bodyEntry, body));
        }

        return BundleFile.Pack(entries);
    }

    static BundleIndex.Item Describe(BundleDocument document, int number)
    {
        // A document that is only referred to has an empty name, so the title comes from its first
        // object. A scene may have no objects, hence its own name.
        string title = document.isScene ? document.name : document.objects[0].name;
        // Document 3 titled "Red Car" gets the stem "3-Red_Car". The number keeps stems apart when
        // different titles become the same text.
        string stem =
            $"{number}-{string.Concat(title.Select(letter => char.IsAsciiLetterOrDigit(letter) ? letter : '_'))}";
        return new()
        {
            name = document.name,
            type = document.isScene ? "" : StoredTypes.NameOf(document.objects[0].GetType()),
            entry = $"{stem}.json",
            bodyEntry = document.objects is [IBinaryAsset binary] ? $"bodies/{stem}.{binary.bodyExtension}" : "",
        };
    }

    // Each record is [type, fields], followed by the name of an asset or an entity, and by an entity's parent.
    byte[] Write(BundleDocument document, string bundle, int number)
    {
        var buffer = new ArrayBufferWriter<byte>();
        using var json = new Utf8JsonWriter(buffer);
        var writer = new FieldWriter(json, target => WriteLink(json, target, bundle, number), isForBundle: true);

        json.WriteStartArray();
        foreach (var each in document.objects)
        {
            json.WriteStartArray();
            json.WriteStringValue(StoredTypes.NameOf(each.GetType()));
            writer.WriteRecord(each);
            if (each is not Component) json.WriteStringValue(each.name);
            // The number is that of the parent's transform, not of its entity. With a root entity
            // at 0 and its transform at 1, a child entity states 1, and the root itself states -1.
            // Parents precede their children, which the loader relies on.
            if (each is Entity { transform.parent: var parent })
                json.WriteNumberValue(parent is null ? -1 : PlaceOf(parent).index);
            json.WriteEndArray();
        }

        json.WriteEndArray();
        // The writer is disposed only when the method returns, so without this flush the buffer
        // could still lack the last bytes.
        json.Flush();
        return buffer.WrittenSpan.ToArray();
    }

    void WriteLink(Utf8JsonWriter json, EngineObject target, string bundle, int number)
    {
        // Object 4 of document 2 is written as 4 from within that document, as [2,4] from
        // elsewhere in its bundle, and as [2,4,"cars"] from another bundle if its own is "cars".
        var place = PlaceOf(target);
        if (place.bundle == bundle && place.document == number)
        {
            json.WriteNumberValue(place.index);
            return;
        }

        json.WriteStartArray();
        json.WriteNumberValue(place.document);
        json.WriteNumberValue(place.index);
        if (place.bundle != bundle) json.WriteStringValue(place.bundle);
        json.WriteEndArray();
    }

    Place PlaceOf(EngineObject target) =>
        places.TryGetValue(target, out var place) ? place : throw new InvalidDataException($"{target} is in no bundle");

    readonly record struct Place(string bundle, int document, int index);
}
