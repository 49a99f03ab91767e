/*
 * Packs assets into bundle bytes in memory, opens them and checks what loads, covering field
 * values, references between bundles, shared lifetimes, damaged files and the disk cache. Most
 * tests start from Notes, a bundle with one text asset, and damage or extend its bytes. Open
 * bundles, the cache under the host's profile folder and the registered types are state shared
 * through the engine, so the order of opening and unloading within a test matters. Requests finish
 * only while frames run, which Finish takes care of.
 */
using System.IO.Compression;
using System.Text;

namespace ZuEngine.Tests;

public sealed class BundleTests : EngineTest
{
    /// <summary>
    /// Stored types are found by name among the registered ones, so the private classes below could
    /// not be loaded without this.
    /// </summary>
    public BundleTests() => StoredTypes.Register(typeof(BundleTests).Assembly);

    [Fact]
    public void EveryKindOfFieldSurvives()
    {
        var note = new TextAsset { name = "Note", text = "¡Hola!" };
        // The values are ones that plain JSON numbers handle badly: ulong.MaxValue is beyond the
        // exact range of a double, and infinity has no JSON number at all. The mixed list must
        // also bring back the exact type of each item, such as float, enum and closed generic.
        var original = new Kinds
        {
            name = "Kinds",
            big = ulong.MaxValue,
            far = float.NegativeInfinity,
            maybe = 3,
            date = new DateTime(2020, 2, 29, 1, 2, 3, DateTimeKind.Utc),
            points = [.. Enumerable.Range(0, 20).Select(i => new Vector3(i / 3f))],
            anything = [1.5f, "text", Language.Thai, note, new Boxed<int> { value = 4 }, null],
        };
        var loaded = Bundle.Open(BundlePacker.PackAlone("kinds", original, note)).Load<Kinds>("Kinds")!;

        Assert.Equal(
            (original.big, original.far, original.maybe, original.date),
            (loaded.big, loaded.far, loaded.maybe, loaded.date));
        Assert.Equal(original.points, loaded.points);
        Assert.Equal([1.5f, "text", Language.Thai], loaded.anything[..3]);
        Assert.Equal("¡Hola!", Assert.IsType<TextAsset>(loaded.anything[3]).text);
        Assert.Equal(4, Assert.IsType<Boxed<int>>(loaded.anything[4]).value);
        Assert.Null(loaded.anything[5]);
    }

    [Fact]
    public void ACycleAcrossBundlesIsFilledBeforeAnyHookRunsAndFailsCleanlyWhileOneIsClosed()
    {
        Link hen = new() { name = "Hen", weight = 1 }, egg = new() { name = "Egg", weight = 2, other = hen };
        // The cycle can only be closed once both objects exist.
        hen.other = egg;
        // The packer is given both bundles at once, so that a reference from one can be written as
        // pointing into the other.
        var packer = new BundlePacker(new Dictionary<string, List<BundleDocument>>
        {
            ["hens"] = [BundleDocument.Of(hen)],
            ["eggs"] = [BundleDocument.Of(egg)],
        });

        var hens = Bundle.Open(packer.Pack("hens"));
        // Hen needs Egg, whose bundle is not open yet. The failed load must leave no half-filled
        // Hen behind, since the same bundle is asked again below.
        Assert.Null(hens.Load<Link>("Hen"));
        AssertErrorLogged("The bundle \"eggs\" is not open");

        var eggs = Bundle.Open(packer.Pack("eggs"));
        var loaded = hens.Load<Link>("Hen")!;
        Assert.Same(eggs.Load<Link>("Egg"), loaded.other);
        Assert.Same(loaded, loaded.other!.other);
        // Each hook notes the weight of the object at the other end. Hen reads 2 and Egg reads 1,
        // which shows that both were filled before either hook ran, and that AfterLoad comes
        // before Loaded.
        Assert.Equal(["after load 2", "loaded 2"], loaded.hooks);
        Assert.Equal(["after load 1", "loaded 1"], loaded.other.hooks);
    }

    [Fact]
    public void AnAssetIsOneObjectUntilItsLastBundleDestroysIt()
    {
        byte[] bytes = Notes();
        Bundle first = Bundle.Open(bytes), second = Bundle.Open(bytes);
        var note = first.Load<TextAsset>("Note")!;
        Assert.Null(first.Load<Link>("Note"));
        Assert.Null(first.Load<TextAsset>("Absent"));

        // The second bundle still holds the note, so asking for destruction here does not destroy
        // it.
        first.Unload(destroyObjects: true);
        // An unloaded bundle compares equal to null through its own operator while the reference
        // stays set, so Assert.Null would fail here. The same goes for the destroyed note below.
        Assert.True(first == null);
        Assert.Same(note, second.Load<TextAsset>("Note"));
        // No bundle is open after this, yet the note lives on, and the next bundle with the same
        // content takes it up again and does not make a copy.
        second.Unload(destroyObjects: false);

        var third = Bundle.Open(bytes);
        Assert.Same(note, third.Load<TextAsset>("Note"));
        third.Unload(destroyObjects: true);
        Assert.True(note == null);
    }

    [Fact]
    public void ATruncatedOrAlteredFileIsNoBundle()
    {
        byte[] sound = Notes(), altered = Notes();
        // One flipped bit leaves the length as it was, so only the checksum can tell.
        altered[60] ^= 1;
        foreach (byte[] bytes in new[] { [], sound[..^1], sound[..50], altered })
            Assert.Contains(
                "truncated or corrupt", Assert.Throws<InvalidDataException>(() => Bundle.Open(bytes)).Message);
    }

    [Theory]
    [InlineData("../outside.txt")]
    [InlineData("/etc/outside")]
    [InlineData("..\\outside")]
    public void AnEntryThatLeavesItsFolderIsRefused(string name) =>
        Assert.Contains("leaves", Assert.Throws<InvalidDataException>(() => Bundle.Open(NotesWith(name, ""))).Message);

    [Fact]
    public void AnUnknownTypeGivesOneErrorAndNoAsset()
    {
        // The type exists in .NET but is not registered, so opening succeeds and only the load
        // fails.
        Assert.Null(
            Bundle.Open(NotesWith("0-Note.json", """[["System.Net.WebClient",{},"Note"]]""")).Load<TextAsset>("Note"));
        AssertErrorLogged("Unknown type \"System.Net.WebClient\"");
        Assert.Single(log);
    }

    [Fact]
    public void TheCacheKeepsEachVersionOfAShortNameAndOnlyWholeBundles()
    {
        string source = Path.Combine(host.profileFolder, "rules.bundle");
        Hash128 one = Hash128.Of("1"), two = Hash128.Of("2"), broken = Hash128.Of("3");
        File.WriteAllBytes(source, Notes());
        // Both versions share the short name "rules" and differ by hash, so neither may replace
        // the other in the cache.
        Assert.All([one, two], version => Assert.NotNull(Finish(BundleRequest.FromWeb(source, version)).bundle));

        File.WriteAllBytes(source, Notes()[..^9]);
        // The file was fetched, so the request is no error, but the cut bytes make no bundle and
        // must not be cached.
        Assert.True(Finish(BundleRequest.FromWeb(source, broken)) is { bundle: null, isError: false });
        // The source is still cut at this point, so a whole bundle can only have come from the
        // cache.
        Assert.NotNull(Finish(BundleRequest.FromWeb(source, one)).bundle);

        Assert.Equal([true, true, false], [.. new[] { one, two, broken }.Select(v => BundleCache.Contains("rules", v))]);

        File.Delete(source);
        // With the source gone and the cached copy spoilt, the request has nothing to fall back
        // on: it reports an error and drops the spoilt copy.
        File.WriteAllText(Path.Combine(host.profileFolder, "cache", "rules", $"{one}"), "rot");
        Assert.True(Finish(BundleRequest.FromWeb(source, one)).isError);
        Assert.False(BundleCache.Contains("rules", one));
        Assert.True(Finish(BundleRequest.FromFile(source)) is { bundle: null, isError: false });
    }

    [Fact]
    public void DraftsThatAKilledRunLeftInTheCacheAreDeletedWhenItIsOpened()
    {
        string source = Path.Combine(host.profileFolder, "rules.bundle");
        string folder = Path.Combine(host.profileFolder, "cache", "rules");
        Hash128 kept = Hash128.Of("1"), cut = Hash128.Of("2");
        File.WriteAllBytes(source, Notes());
        Assert.NotNull(Finish(BundleRequest.FromWeb(source, kept)).bundle);
        // The name follows the pattern of a draft, version then unique part then draft extension,
        // and the content is cut short as if the write had been interrupted.
        File.WriteAllBytes(Path.Combine(folder, $"{cut}.{Guid.NewGuid():N}{AtomicFile.DraftExtension}"), Notes()[..20]);
        // Restarting the engine on the same host opens the same cache folder again, and that is
        // when drafts are swept away.
        Engine.Stop();
        Engine.Start(host);

        Assert.True(BundleCache.Contains("rules", kept));
        Assert.Equal([Path.Combine(folder, $"{kept}")], Directory.GetFiles(folder));
    }

    static BundleRequest Finish(BundleRequest request)
    {
        RunUntil(() => request.isDone);
        return request;
    }

    static byte[] Notes() => BundlePacker.PackAlone("notes", new TextAsset { name = "Note", text = "Remember" });

    /// <summary>Replaces or adds an entry, and mends the checksum as a forger would.</summary>
    static byte[] NotesWith(string entryName, string text)
    {
        // The stream is filled by writing because one built around an array cannot grow, and
        // updating the archive may need more room.
        var stream = new MemoryStream();
        stream.Write(Notes());
        // The archive writes its changes when it is disposed, so this block must end before the
        // bytes are taken.
        using (var archive = new ZipArchive(stream, ZipArchiveMode.Update))
        {
            archive.GetEntry(entryName)?.Delete();
            using var entry = archive.CreateEntry(entryName).Open();
            entry.Write(Encoding.UTF8.GetBytes(text));
        }

        // The last TextLength characters are the checksum of everything before them, so the old
        // one is cut off and a new one is computed over the changed bytes.
        byte[] bytes = stream.ToArray()[..^Hash128.TextLength];
        return [.. bytes, .. Encoding.ASCII.GetBytes($"{Hash128.Of(bytes)}")];
    }

    sealed class Boxed<T>
    {
        public T? value;
    }

    sealed class Kinds : Asset
    {
        public ulong big;
        public float far;
        public int? maybe;
        public DateTime date;
        public Vector3[] points = [];
        public List<object?> anything = [];
    }

    sealed class Link : Asset, IAfterLoad
    {
        public Link? other;
        public int weight;

        public List<string> hooks { get; } = [];

        public void AfterLoad() => hooks.Add($"after load {other!.weight}");

        protected override void Loaded() => hooks.Add($"loaded {other!.weight}");
    }
}
