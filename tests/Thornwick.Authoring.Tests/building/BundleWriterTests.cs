/*
 * Checks that authored content is validated, written into bundles and read back whole. A
 * ContentSet collects assets, scenes and rules, partly through content modules such as Village,
 * and BundleWriter turns it into files under the profile folder of host. Tests that read content
 * back go through BuildAndOpen, which builds while the engine is stopped and only then starts it
 * and opens the bundles. The small types at the end supply the references, hooks and histories
 * that the tests look at.
 */
using AssetBundles;
using ZuGameClient;

namespace Thornwick.Authoring.Tests;

public sealed class BundleWriterTests : EngineTest
{
    public BundleWriterTests()
    {
        // The assets and behaviours declared below can only be stored once their types are
        // registered.
        StoredTypes.Register(typeof(BundleWriterTests).Assembly);
        // Content is built with the engine at rest; BuildAndOpen starts it again for the tests
        // that load something.
        Engine.Stop();
    }

    /// <summary>
    /// Pairs a part of the expected message with the authoring that provokes it. Messages give the
    /// path to the faulty field, with array indices: in prizes[1].item the first prize has its item
    /// and the second does not. References that are followed on the way are joined by ›.
    /// </summary>
    public static TheoryData<string, Action<ContentSet>> mistakes => new()
    {
        {
            "Yard: Lamp (Lamp).note: a required reference is missing",
            content => content.Bundle("a").AddScene("Yard", new Entity("Lamp").With(new Lamp()))
        },
        {
            "Chest (Chest).prizes[1].item: a required reference is missing",
            content => content.Bundle("a").Add("Chest", new Chest { prizes = [new() { item = new() }, new()] })
        },
        {
            "Haunt › Ghost (Lamp).chest › (Chest).prizes[0].item: a required reference is missing",
            content => content.Use<Haunt>()
        },
        {
            "in the scene \"Yard\"",
            content => content.Bundle("a").Add("Chest", new Chest
            {
                target = content.Bundle("a").AddScene("Yard", new Entity("Well")).roots[0],
            })
        },
        {
            "refers to a Lamp that is on no entity",
            content => content.Bundle("a").Add("Chest", new Chest { target = new Lamp() })
        },
        {
            "has to be downloaded",
            content => content.builtIn.Add(
                "Chest", new Chest { target = content.Bundle("a").Add("Note", new TextAsset()) })
        },
        {
            "is part of both",
            content => content.Bundle("a").Add("Note", content.Bundle("b").Add("Note", new TextAsset()))
        },
        {
            "Chest (Chest).model: \"a\" lists no Entity \"Chest\"",
            content => content.Bundle("a").Add(
                "Chest", new Chest { model = { assetBundleName = "a", assetName = "Chest" } })
        },
        { "leaves the content folder", content => content.Bundle("../a") },
        {
            "Two (Chest): the id \"0\" is also that of One (Chest)",
            content =>
            {
                // Neither chest has prizes, so both get the id 0.
                content.CheckUnique<Chest>("id", chest => chest.prizes.Length);
                content.Bundle("a").Add("One", new Chest());
                content.Bundle("b").Add("Two", new Chest());
            }
        },
        {
            "unknown term \"Chest\"",
            content =>
            {
                // No term is authored for the asset's name, so the check finds it unknown.
                content.CheckTerm<Chest>(chest => chest.name);
                content.Bundle("a").Add("Chest", new Chest());
            }
        },
    };

    /// <summary>
    /// A build puts its downloadable bundles here, and the tests take the folder's absence to mean
    /// that nothing was written.
    /// </summary>
    string served => Path.Combine(ContentLayout.ServedFolder(host.profileFolder), ContentLayout.platformFolder);

    [Theory]
    [MemberData(nameof(mistakes), DisableDiscoveryEnumeration = true)]
    public void AMistakeFailsTheBuildAndIsNamed(string message, Action<ContentSet> author)
    {
        // Some mistakes are reported on writing and others may already throw while authoring, yet
        // the author runs outside the assertion, so each action here has to leave its failure to
        // Write.
        var content = new ContentSet();
        author(content);
        Assert.Contains(
            message, Assert.Throws<ContentException>(() => BundleWriter.Write(content, host.profileFolder)).Message);
        // A faulty set fails before the first file is written, so no half-built folder stays
        // behind.
        Assert.False(Directory.Exists(served));
    }

    [Fact]
    public void ASceneIsPreparedWhenBuiltAndWakesOnlyWhenLoaded()
    {
        BuildAndOpen();
        Scenes.Load("Yard");
        RunFrames();

        var lamps = Scenes.FindAll<Lamp>(includeInactive: true);
        // The history is a stored field, so what happened during the build comes back with the
        // scene. "middle after 2" shows that both lamps were through the early pass before the
        // middle one began, and "created" is added only on loading.
        Assert.Equal(["early", "middle after 2", "late in Yard", "further", "saved", "created"], lamps[0].history);
        // Dark is inactive, so it goes through the same preparation but is not created.
        Assert.Equal(["early", "middle after 2", "late in Yard", "further", "saved"], lamps[1].history);
        // The places add up from parent to child: (1, 0, 0) + (0, 2, 0).
        Assert.Equal(new Vector3(1, 2, 0), lamps[1].transform.position);

        // The binding from Lit to Dark was made while authoring and has to survive being stored.
        lamps[0].onLit.Raise();
        Assert.Equal("bound", lamps[1].history[^1]);
    }

    [Fact]
    public void WhatIsOnlyReferredToExistsOnceAndIsReachedThroughTheManifest()
    {
        var bundles = BuildAndOpen();
        var manifest = bundles[ContentLayout.platformFolder].Load<BundleManifest>(BundleManifest.AssetName)!;
        // Village lists nothing in shared/art. The bundle is there for what the others refer to
        // without listing it.
        Assert.Equal(["shared/art.bundle"], manifest.DependenciesOf("items.bundle"));
        Assert.Equal(["items.bundle", "shared/art.bundle"], manifest.DependenciesOf("scenes/yard.bundle"));
        // An unknown bundle gives an invalid hash and no exception.
        Assert.False(manifest.HashOf("absent.bundle").isValid);

        // The recorded size has to match the file as it was finally written. The dictionary of
        // bundles goes by names without the extension, the manifest and the sizes by names with
        // it.
        var sizes = new DownloadContentInfo("");
        sizes.FromJson(bundles["contentinfo/downloadcontentinfo"].Load<TextAsset>("DownloadContentInfo")!.text);
        Assert.Equal(
            new FileInfo(Path.Combine(served, "items.bundle")).Length, (long)sizes.contentInfos["items.bundle"].bytes);

        Scenes.Load("Yard");
        RunFrames();
        var chest = bundles["items"].Load<Chest>("Chest")!;
        var inTemplate = Assert.IsType<Lamp>(chest.target);
        // The scene and the items bundle both refer to the common text, and must reach one object
        // rather than a copy each.
        Assert.Same(Scenes.FindFirst<Lamp>()!.note, chest.prizes[0].item);
        // The same holds between a downloaded template and the built-in content.
        Assert.Same(BuiltIn.Load<Chest>("Starter")!.target, inTemplate.note);
        // The lantern is listed nowhere but comes along with its parent as a template outside any
        // scene. The count was authored as 0 and raised to 1 by the prize's save hook.
        Assert.Equal(
            ("Post/Lantern", null, 1), (inTemplate.entity.path, inTemplate.entity.scene, chest.prizes[0].count));

        Localization.language = "Spanish";
        Assert.Equal("Cofre", Localization.Translate("Chest"));
    }

    [Fact]
    public void NetworkObjectsAreNumberedInOrderAndSwitchedOff()
    {
        // Secret already has a channel, which the numbering must leave alone.
        NetworkObject door = new(), secret = new() { m_staticChannelID = 3 };
        var content = new ContentSet();
        var hall =
            new Entity("Hall").Holding(new Entity("Door").With(door), new Entity("Secret").Inactive().With(secret));
        content.Bundle("a").AddScene("Hall", hall);
        BundleWriter.Write(content, host.profileFolder);

        var register = Assert.Single(hall.scene!.FindAll<NetworkScene>());
        // The register remembers which entities were active before the build switched them off, so
        // Door's true is the only trace of its state.
        Assert.Equal([true, false], register.staticObjectActives);
        // Object ids start at 1 and follow the order of the hierarchy, inactive entities included.
        Assert.Equal(
            [(1u, 0u, false), (2u, 3u, false)],
            register.staticObjects.Select(
                each => (each.m_staticObjectID, each.m_staticChannelID, each.entity.isActive)));
    }

    [Fact]
    public void TheBuildIsRepeatableAndSkippedWhenUpToDate()
    {
        var build = new ContentBuild(host.profileFolder, [typeof(Village)]);
        // The manifest's file bears the name of the platform folder it lies in.
        string manifest = Path.Combine(served, ContentLayout.platformFolder);
        build.RunIfStale();
        byte[] first = File.ReadAllBytes(manifest);

        // With the manifest gone, a second build would be noticed by its return. It stays away, so
        // the build counted as up to date.
        File.Delete(manifest);
        build.RunIfStale();
        Assert.False(File.Exists(manifest));
        // Another list of modules makes the same folder stale, and so does a folder without a
        // build.
        Assert.False(new ContentBuild(host.profileFolder, []).isUpToDate);
        Assert.False(new ContentBuild(Path.Combine(host.profileFolder, "never built"), []).isUpToDate);

        // Writing directly passes by the check for staleness, so this is a real second build, and
        // its manifest has to match byte for byte.
        BundleWriter.Write(ContentSet.Author(typeof(Village)), host.profileFolder);
        Assert.Equal(first, File.ReadAllBytes(manifest));
    }

    Dictionary<string, Bundle> BuildAndOpen()
    {
        // The order matters: the files must exist before they are opened, and the engine must run
        // before content is loaded. The built-in content, which the bundles refer to, is opened
        // ahead of them.
        new ContentBuild(host.profileFolder, [typeof(Village)]).RunIfStale();
        Engine.Start(host);
        BuiltIn.Open(ContentLayout.ShippedFolder(host.profileFolder));
        // Each file in the served folder is opened, the manifest's among them, which is then found
        // under the platform folder's name.
        return Directory.GetFiles(served, "*", SearchOption.AllDirectories)
            .Select(path => Bundle.Open(File.ReadAllBytes(path))).ToDictionary(bundle => bundle.name);
    }

    sealed class Village : IContentModule
    {
        public Village(ContentSet content)
        {
            // Neither text is added to a bundle by itself. The common one is referred to from two
            // bundles, the shipped one from the built-in chest and the lantern.
            TextAsset common = new() { text = "common" }, shipped = new() { text = "shipped" };
            content.builtIn.Add("Starter", new Chest { target = shipped });

            // Post is not added either; only the chest's target leads to it.
            new Entity("Post").Holding(new Entity("Lantern").With(new Lamp { note = shipped }, out var lantern));
            var chest = new Chest { prizes = [new() { item = common }], target = lantern };
            // Term gives the asset its name and also its translation, which the test looks up in
            // Spanish.
            content.Bundle("items").Add(content.Term("Chest", "Cofre"), chest);

            // The scene is authored under a path but loaded by its last part, "Yard".
            content.Bundle("scenes/yard").AddScene("places/Yard", new Entity("Lit").At(1, 0, 0)
                .With(new Lamp { note = common, chest = chest }, out var lit)
                .Holding(new Entity("Dark").At(0, 2, 0).Inactive().With(new Lamp { note = common }, out var dark)));
            lit.onLit.Bind(dark.Note, "bound");
            // This runs after the three scene passes and before the save hooks, as "further" in
            // the histories shows.
            content.PrepareScenes(
                scene => scene.FindAll<Lamp>(includeInactive: true).ForEach(lamp => lamp.Note("further")));
        }
    }

    /// <summary>Lists what others make, as the enemies' templates do.</summary>
    sealed class Crypt(ContentSet content) : IContentModule
    {
        public void Bury(Entity template) => content.Bundle("a").Add(template);
    }

    /// <summary>Its ghost's lamp refers to a chest, listed nowhere, whose prize has no item.</summary>
    sealed class Haunt : IContentModule
    {
        /// <summary>
        /// The ghost is listed by Crypt, yet the message opens with Haunt, the module that made it.
        /// The lamp's own note is set, so the first thing missing is inside the chest.
        /// </summary>
        public Haunt(ContentSet content) => content.Use<Crypt>().Bury(
            new Entity("Ghost").With(new Lamp { note = new(), chest = new Chest { prizes = [new()] } }));
    }

    struct Prize : IBeforeSave
    {
        public TextAsset item;
        public int count;

        /// <summary>
        /// On a struct the hook changes only the value it is called on, so the writer has to store
        /// that changed value for the count of 1 to arrive.
        /// </summary>
        public void BeforeSave() => count = Math.Max(count, 1);
    }

    /// <summary>
    /// An absent target or an empty model is accepted, as Village's chests show, but a prize
    /// without an item is not.
    /// </summary>
    sealed class Chest : Asset
    {
        public Prize[] prizes = [];
        public EngineObject? target;
        public BundleTemplateReferenceProxy model = new();
    }

    /// <summary>
    /// Notes each stage it goes through. The note is required, while the chest may be null, as it
    /// is for Dark.
    /// </summary>
    sealed class Lamp : Behaviour, ISceneInitialization, IBeforeSave
    {
        public TextAsset note = null!;
        public Chest? chest;
        public List<string> history = [];
        public Signal onLit = new();

        public void Note(string what) => history.Add(what);

        public void EarlySceneInitialize(Scene scene) => Note("early");

        /// <summary>
        /// Counts the lamps that already have a history, which tells whether the early pass was
        /// finished for the whole scene.
        /// </summary>
        public void SceneInitialize(Scene scene) =>
            Note($"middle after {scene.FindAll<Lamp>(includeInactive: true).Count(lamp => lamp.history.Count > 0)}");

        public void LateSceneInitialize(Scene scene) => Note($"late in {entity.scene!.name}");

        public void BeforeSave() => Note("saved");

        protected override void Created() => Note("created");
    }
}
