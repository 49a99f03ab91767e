/*
 * Loads one document of a bundle, and through its links any others it needs, into live objects.
 * Run creates a loader for a single load, and Read creates a document's objects, then fills them,
 * while Follow leads each link back to ObjectsOf and so perhaps to another Read. Binary bodies,
 * hooks and load notices collect in lists along the way and are worked off by Run in that order.
 * Finished assets and templates stay in the bundle's objects table, where later loads find them.
 */
using System.Text.Json;

namespace ZuEngine;

/// <summary>
/// One load: a document and all that it refers to. A document's objects exist before any of their fields is read, which
/// lets references form cycles. Hooks wait until everything is filled, and a load that fails leaves nothing behind.
/// </summary>
sealed class DocumentLoader
{
    /// <summary>
    /// The parser's default limit is 64 levels, fewer than FieldWriter may produce.
    /// </summary>
    static readonly JsonDocumentOptions options = new() { MaxDepth = FieldWriter.MostLevels };

    /// <summary>
    /// The table slots that this load has filled, so that a failure can empty them again.
    /// </summary>
    readonly List<(BundleContents bundle, int number)> begun = [];
    readonly List<(IBinaryAsset asset, byte[] bytes)> bodies = [];
    readonly List<IAfterLoad> awaitingHook = [];

    /// <summary>Each after those that it refers to, cycles apart.</summary>
    readonly List<Asset> assets = [];

    public static EngineObject LoadAsset(BundleContents bundle, int number) =>
        Run(loader => loader.ObjectsOf(bundle, number))[0];

    /// <summary>Fresh dormant roots each time.</summary>
    public static IReadOnlyList<Entity> LoadScene(BundleContents bundle, int number) =>
        [.. Run(loader => loader.Read(bundle, number)).OfType<Entity>().Where(each => each.transform.parent is null)];

    /// <summary>
    /// Bodies are decoded in parallel, but their bytes were already taken from the archive one by
    /// one in Read. Hooks run after the try block, so they never see a load that was rolled back.
    /// </summary>
    static EngineObject[] Run(Func<DocumentLoader, EngineObject[]> read)
    {
        var loader = new DocumentLoader();
        EngineObject[] result;
        try
        {
            result = read(loader);
            if (loader.bodies.Count > 0) Parallel.ForEach(loader.bodies, body => body.asset.ReadBody(body.bytes));
        }
        catch (Exception exception)
        {
            foreach (var (bundle, number) in loader.begun) bundle.objects[number] = null;
            // An error from the parallel loop arrives wrapped in an AggregateException; the base
            // exception has the useful message.
            throw new InvalidDataException(exception.GetBaseException().Message, exception);
        }

        foreach (var target in loader.awaitingHook) Log.Guard(target.AfterLoad, target as EngineObject);
        foreach (var asset in loader.assets) asset.RunLoaded();
        return result;
    }

    /// <summary>
    /// Makes blank objects in record order, so that record n becomes object n. With an entity at 0
    /// and its transform at 1, the first record only reserves slot 0, and the second fills both.
    /// Later component records go to the entity made last.
    /// </summary>
    static EngineObject[] CreateObjects(JsonElement records)
    {
        var objects = new EngineObject[records.GetArrayLength()];
        Entity? entity = null;
        (string name, Transform? parent) next = ("", null);
        int count = 0;
        foreach (var record in records.EnumerateArray())
        {
            var type = StoredTypes.Resolve(record[0].GetString()!);
            if (type == typeof(Entity))
            {
                // An entity cannot be made without its transform, which is the next record.
                next =
                    (record[2].GetString()!, record[3].GetInt32() is >= 0 and int at ? (Transform)objects[at] : null);
                count++;
                continue;
            }

            if (!type.IsAssignableTo(typeof(EngineObject)))
                throw new InvalidDataException($"{type} is no engine object");

            switch (objects[count++] = (EngineObject)CopyPlan.For(type).CreateBlank())
            {
                case Transform transform:
                    // The count has already moved past the transform, so two back is the slot
                    // reserved for its entity.
                    objects[count - 2] = entity = Entity.Dormant(next.name, transform);
                    transform.SetParent(next.parent, keepWorldPose: false);
                    break;
                case Component component:
                    entity!.Add(component);
                    break;
                case var asset:
                    asset.name = record[2].GetString()!;
                    break;
            }
        }

        return objects;
    }

    /// <summary>
    /// A document counts as loaded while its first object is not destroyed; otherwise it is read
    /// afresh. One that is still being filled is returned too, which is what ends a cycle.
    /// </summary>
    EngineObject[] ObjectsOf(BundleContents bundle, int number) =>
        bundle.objects[number] is [{ isDestroyed: false }, ..] known ? known : Read(bundle, number);

    EngineObject[] Read(BundleContents bundle, int number)
    {
        var item = bundle.file.index.documents[number];
        using var json = JsonDocument.Parse(bundle.file.Read(item.entry), options);
        var objects = CreateObjects(json.RootElement);
        if (!item.isScene)
        {
            // This must precede the filling: if A refers to B and B back to A, the second link has
            // to find A here instead of reading it again. Scenes are not entered, so each load
            // makes new entities.
            bundle.objects[number] = objects;
            begun.Add((bundle, number));
        }

        var reader = new FieldReader(link => Follow(link, bundle, objects), awaitingHook.Add);
        int count = 0;
        foreach (var record in json.RootElement.EnumerateArray()) reader.Fill(objects[count++], record[1]);

        if (item.bodyEntry.Length > 0) bodies.Add(((IBinaryAsset)objects[0], bundle.file.Read(item.bodyEntry)));
        // Filling has by now read the assets referred to, so they are already in the list.
        if (objects is [Asset asset]) assets.Add(asset);
        return objects;
    }

    // A link is an object's number in this document, or [document, object], or [document, object, bundle].
    EngineObject Follow(JsonElement link, BundleContents bundle, EngineObject[] neighbours)
    {
        // A bare number stays in this document. [2,4] is object 4 of document 2 in the same
        // bundle, and a third element switches to another bundle, which must be open.
        if (link.ValueKind == JsonValueKind.Number) return neighbours[link.GetInt32()];

        if (link.GetArrayLength() > 2 && link[2].GetString() is { } name)
            bundle = BundleContents.Find(name) ?? throw new InvalidDataException($"The bundle \"{name}\" is not open");
        return ObjectsOf(bundle, link[0].GetInt32())[link[1].GetInt32()];
    }
}
