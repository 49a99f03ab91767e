/*
 * Turns a content set into files in two stages. Plan prepares the scenes, runs the save hooks and
 * the checks, and ends in a BundlePlan; Write packs that plan in memory and only then replaces the
 * served folder. The built-in bundle is packed with the others, but goes to the shipped folder and
 * stays out of the manifest and the sizes.
 */
using System.Text.Json;

namespace Thornwick.Authoring;

/// <summary>
/// Prepares and checks authored content, and writes its bundles, their manifest and the record of their sizes.
/// </summary>
public static class BundleWriter
{
    const string SizesBundle = "contentinfo/downloadcontentinfo", SizesAsset = "DownloadContentInfo";

    /// <summary>
    /// Uses the content up: its scenes are prepared in place. Nothing is written unless all of it is sound.
    /// </summary>
    /// <exception cref="ContentException">The message has a line for each mistake.</exception>
    public static void Write(ContentSet content, string folder)
    {
        var plan = Plan(content);
        var packer = new BundlePacker(plan.documents);
        // Several threads call Pack on the one packer, so it must bear concurrent calls. AsOrdered
        // keeps the results in the order of the names, and ToList finishes the packing, with any
        // failure, before a file is touched.
        var packed =
            plan.documents.Keys.AsParallel().AsOrdered().Select(name => (name, bytes: packer.Pack(name))).ToList();
        var served = packed.FindAll(bundle => bundle.name != BuiltIn.BundleName);

        var manifest = new BundleManifest { name = BundleManifest.AssetName };
        manifest.entries.AddRange(served.Select(bundle => new BundleManifest.Entry
        {
            name = ContentLayout.FullName(bundle.name),
            hash = Hash128.Of(bundle.bytes),
            dependencies = [.. plan.DependenciesOf(bundle.name).Select(ContentLayout.FullName)],
        }));
        var sizes = DescribeSizes(manifest, served.Select(bundle => bundle.bytes.Length));

        string platformFolder = Path.Combine(ContentLayout.ServedFolder(folder), ContentLayout.platformFolder);
        // Clears the whole platform folder, so that a bundle which has left the plan does not
        // linger on disk.
        if (Directory.Exists(platformFolder)) Directory.Delete(platformFolder, recursive: true);

        void Serve(string name, byte[] bytes) => AtomicFile.Write(Path.Combine(platformFolder, name), bytes);
        foreach (var (name, bytes) in served) Serve(ContentLayout.FullName(name), bytes);
        Serve(SizesBundle, BundlePacker.PackAlone(SizesBundle, sizes));
        // Follows the bundles that it names. The sizes bundle is served too, but has no entry in
        // the manifest.
        Serve(ContentLayout.platformFolder, BundlePacker.PackAlone(ContentLayout.platformFolder, manifest));
        AtomicFile.Write(
            Path.Combine(ContentLayout.ShippedFolder(folder), BuiltIn.BundleName),
            packed.Single(bundle => bundle.name == BuiltIn.BundleName).bytes);
    }

    static BundlePlan Plan(ContentSet content)
    {
        StoredTypes.Register(typeof(ContentLayout).Assembly);
        // Names become file paths in Write, so a bad one stops the build before any scene is
        // prepared.
        if (content.bundles.FirstOrDefault(draft => !RelativePath.IsSafe(draft.name)) is { } astray)
            throw new ContentException($"The bundle name \"{astray.name}\" leaves the content folder");

        BundleDraft[] drafts = [content.builtIn, .. content.bundles];
        // Keyed by draft, so that the hooks and the units below work on the same prepared roots.
        var scenes = drafts.ToDictionary(
            draft => draft,
            draft => draft.scenes.Select(scene => ScenePreparation.Prepare(scene, content.sceneSteps)).ToList());
        // Hooks may change the content, so they run before the checks look at it.
        SaveHookWalk.Run(
            drafts.SelectMany(draft => draft.assets.Concat(scenes[draft].SelectMany(scene => scene.roots))));
        content.FillLanguageSources();
        StandardChecks.AddTo(content);

        // This query is lazy: the documents are made, and a template with a parent is refused,
        // only once it is enumerated. Zip pairs each authored scene with its prepared one by
        // position, because the author is looked up by the authored scene.
        var listed = drafts.SelectMany(draft => draft.assets
            .Select(asset => (document: DocumentOf(asset, draft), author: draft.AuthorOf(asset)))
            .Concat(draft.scenes.Zip(scenes[draft], (authored, scene) =>
                (document: BundleDocument.OfScene(scene.path, scene.roots), author: draft.AuthorOf(authored))))
            .Select(each => new ContentUnit(each.document, draft.name)
            {
                route = each.author is { } module ? module + ContentUnit.Step : "",
            }));
        return new BundlePlan(ContentCheck.Run(content, listed), drafts.Select(draft => draft.name));
    }

    static BundleDocument DocumentOf(EngineObject asset, BundleDraft draft) =>
        asset is Entity { transform.parent: not null } held
            ? throw new ContentException($"The template {held.path} of \"{draft.name}\" has a parent; give that a copy")
            : BundleDocument.Of(asset);

    /// <summary>
    /// Sizes belong to entries by position alone, so both must come from the same list in the same
    /// order, as they do in Write. The property names become the JSON keys, so renaming one changes
    /// the stored format.
    /// </summary>
    static TextAsset DescribeSizes(BundleManifest manifest, IEnumerable<int> sizes) => new()
    {
        name = SizesAsset,
        text = JsonSerializer.Serialize(new
        {
            version = 0,
            serializedContents = manifest.AllBundles(),
            serializedContentInfos =
                manifest.entries.Zip(sizes, (entry, bytes) => new { bytes, hashString = $"{entry.hash}" }),
        }),
    };
}
