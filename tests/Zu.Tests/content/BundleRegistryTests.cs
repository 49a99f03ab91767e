/*
 * Loads assets from bundles that the tests write into the host's profile folder, covering
 * variants, direct registration, proxies, load sequences and singletons kept in a bundle. The
 * constructor points the bundle manager at that folder, ships three bundles, writes the manifest
 * and waits for Initialize. Ship writes a bundle and lists it in the in-memory manifest, Write
 * only writes the file, and Finish runs the engine until an operation is done. The manager's
 * settings are static, so tests change them for the whole manager and not for one instance.
 */
using AssetBundles;
using ZuEngine.UI;

namespace Zu.Tests;

/// <summary>The bundle manager and what stands on it, reading bundles that came with the program.</summary>
public sealed class BundleRegistryTests : EngineTest
{
    readonly BundleManifest manifest = new() { name = BundleManifest.AssetName };

    public BundleRegistryTests()
    {
        // The settings documents that some tests write are of this library's own types.
        StoredTypes.Register(typeof(AssetBundleInfoOverrider).Assembly);
        AssetBundleManagerBase.baseDownloadingURL = Device.shippedFolder = host.profileFolder;
        AssetBundleManagerBase.allowLoadFromFile = true;
        Ship("icons", new Sprite { name = "Coin" });
        Ship("notes.sd", new TextAsset { name = "Note", text = "small" });
        Ship("notes.hd", new TextAsset { name = "Note", text = "large" });
        // Has to follow the Ship calls, because packing takes the entries present at this moment.
        // Bundles shipped later are missing from the written manifest.
        Write(Utility.GetPlatformName(), manifest);
        Finish(AssetBundleManager.Initialize());
    }

    [Theory]
    [InlineData("hd", "large")]
    [InlineData("xx", "small")]
    public void TheActiveVariantIsLoadedOrElseTheFirst(string variant, string text)
    {
        AssetBundleManagerBase.activeVariants = [variant];
        // No download operation is handed back when the bundle may be read from a file.
        Assert.Null(AssetBundleManager.DownloadAssetBundle("notes"));
        // With "hd" active the text is "large". "xx" matches neither variant, so notes.sd, which
        // was listed first, gives "small".
        Assert.Equal(text, Finish(AssetBundleManager.LoadAssetAsync<TextAsset>("notes", "Note")).asset?.text);

        // Finalizing also forgets the loaded bundles, which the lookup after it shows.
        AssetBundleManager.Finialize();
        Assert.Null(AssetBundleManagerBase.GetLoadedAssetBundle("notes", out _));
    }

    /// <summary>The manifest's names carry the extension, which is added to the remapped name only once.</summary>
    [Theory]
    [InlineData("hd sd", "", "ui.hd", false)]
    [InlineData("xx", "", "ui.sd", true)]
    [InlineData("hd sd", "dat", "ui.hd.dat", false)]
    [InlineData("xx", "dat", "ui.sd.dat", true)]
    public void ALogicalNameTakesTheMostPreferredVariantAndTheExtension(
        string variants, string extension, string fullName, bool warns)
    {
        string dot = extension == "" ? "" : $".{extension}";
        AssetBundleManagerBase.assetBundleManifest = new BundleManifest
        {
            entries = [new() { name = $"ui.sd{dot}" }, new() { name = $"ui.hd{dot}" }, new() { name = $"fx{dot}" }],
        };
        (AssetBundleManagerBase.activeVariants, AssetBundleManagerBase.assetBundleExtension) =
            (variants.Split(' '), extension);

        // The order of the active variants decides, not that of the manifest: "hd sd" picks ui.hd
        // although ui.sd is listed first. "xx" matches nothing, so the first entry, ui.sd, is
        // taken and a warning is logged.
        Assert.Equal(fullName, AssetBundleManagerBase.GetFullAssetBundleName("ui"));
        Assert.Equal(warns, log.Contains(
            $"Ambigious asset bundle variant chosen because there was no matching active variant: ui.sd{dot}"));
    }

    [Fact]
    public void ABundleRegisteredDirectlyReplacesAnotherButNotItself()
    {
        var first = Bundle.Open(BundlePacker.PackAlone("tips", new TextAsset { name = "Tip", text = "first" }));
        var second = Bundle.Open(BundlePacker.PackAlone("tips", new TextAsset { name = "Tip", text = "second" }));
        AssetBundleManager.LoadAssetBundleDirectly("tips", first);
        // Registering the same bundle again must not unload it, so its asset can still be read
        // afterwards.
        AssetBundleManager.LoadAssetBundleDirectly("tips", first);
        Assert.Equal("first", AssetBundleManager.LoadAsset<TextAsset>("tips", "Tip")?.text);

        AssetBundleManager.LoadAssetBundleDirectly("tips", second);
        // The local still holds its reference, so first == null is true only through the type's
        // own equality, which reports the replaced bundle as gone.
        Assert.Equal((true, "second"), (first == null, AssetBundleManager.LoadAsset<TextAsset>("tips", "Tip")?.text));
    }

    [Fact]
    public void AProxyHoldsItsAssetUntilASceneReplacesTheLoadedOnes()
    {
        var proxy = new BundleSpriteAssetReferenceProxy { assetBundleName = "icons", assetName = "Coin" };
        var image = new Entity("Icon", new UIRect()).Add<Image>();
        RoutineHandler.StartStaticRoutine(proxy.LoadSpriteRoutine(image, disableWhenLoading: true, callback: null));
        // Holds without running a frame, because the routine executes up to its first wait as soon
        // as it is started.
        Assert.False(image.enabled);
        RunUntil(() => image.enabled);
        Assert.Equal("Coin", image.sprite?.name);

        SceneCatalog.Offer("Yard", () => []);
        // Additive has to come first: the single load lets the asset go, and nothing would be left
        // to keep after it.
        foreach (var mode in new[] { SceneLoadMode.Additive, SceneLoadMode.Single })
        {
            Scenes.Load("Yard", mode);
            RunFrames(3);
            Assert.Equal(mode == SceneLoadMode.Additive, proxy.isLoaded);
        }
    }

    [Fact]
    public void ASequencePassesAnEmptyStepAndStopsAtAFailedOne()
    {
        var handler = new LoadOperationProcessHandler();
        List<bool> outcomes = [];
        // A null step makes no operation, "gone" was never shipped, and "notes.hd" would load if
        // the sequence ever reached it.
        foreach (string? bundle in new[] { "icons", null, "gone", "notes.hd" })
        {
            handler.RegisterProcess(
                () => bundle == null ? null : AssetBundleManager.LoadAssetBundle(bundle),
                outcomes.Add, _ => "Loading", failed => failed.error ?? "");
        }

        RoutineHandler.StartStaticRoutine(handler.Start());
        RunUntil(() => handler.finished);
        // Three outcomes for four steps: the empty step reports false but the sequence goes on,
        // while the failed one reports false and ends it.
        Assert.Equal([true, false, false], outcomes);
        // Two of the four steps were passed and the failed one adds nothing, so progress is 2 / 4
        // = 0.5.
        Assert.Equal((0.5f, "gone is not a valid asset bundle."), (handler.progress, handler.error));
        AssertErrorLogged(handler.error);
    }

    [Fact]
    public void AnEmptySequenceFinishesAtOnceAndAStepDoneWhenMadeShowsNoStatus()
    {
        var handler = new LoadOperationProcessHandler();
        Assert.Equal((0f, ""), (handler.progress, handler.status));
        RoutineHandler.StartStaticRoutine(handler.Start());
        // With no steps there is nothing to divide by, yet progress goes from 0 before the start
        // to 1 once finished, with none processed.
        Assert.Equal((true, "Finished", 1f, 0), (handler.finished, handler.status, handler.progress, handler.processed));

        handler = new();
        handler.RegisterProcess(() => AssetBundleManager.LoadAssetBundle("icons"), _ => "Loading icons", _ => "Failed");
        handler.RegisterProcess(() => new Done(""), _ => "Never shown", _ => "Failed");
        handler.RegisterProcess(() => new Done("broken"), _ => "Never shown", failed => failed.error ?? "");
        RoutineHandler.StartStaticRoutine(handler.Start());
        RunUntil(() => handler.finished);
        // The status is still that of the first step, because the other two were done when made.
        // Two steps count in full and the broken one adds its own 0.5, which gives 2.5 / 3.
        Assert.Equal(
            ("Loading icons", "broken", 2, 2.5f / 3),
            (handler.status, handler.error, handler.processed, handler.progress));
    }

    [Fact]
    public void ASingletonIsSetOnlyByALoadThatFindsItsAssetAndUntilThenIsMissingWithAnError()
    {
        // Asking whether the singleton exists logs nothing, whereas reading the missing instance
        // logs an error.
        Assert.False(AssetBundleInfoOverrider.isInstantiated);
        Assert.DoesNotContain(log, line => line.Contains("LoadFromAssetBundle"));
        Assert.Null(AssetBundleInfoOverrider.instance);
        AssertErrorLogged("Use LoadFromAssetBundle() first");

        var failed = Finish(AssetBundleInfoOverrider.LoadFromAssetBundle());
        Assert.Equal((true, false), (failed.isError, AssetBundleInfoOverrider.isInstantiated));
        AssertErrorLogged(failed.error!);

        // The bundle now exists but lacks the wanted asset, so the load ends without an error and
        // still sets no instance.
        Ship("settings/general", new TextAsset { name = "Elsewhere" });
        // The manager's manifest was packed before this entry was added, so the in-memory one is
        // handed over.
        AssetBundleManagerBase.assetBundleManifest = manifest;
        var lacking = Finish(AssetBundleInfoOverrider.LoadFromAssetBundle());
        Assert.Equal((false, false), (lacking.isError, AssetBundleInfoOverrider.isInstantiated));

        // Unloaded first so that the next load reads the rewritten file and not the bundle already
        // in memory.
        AssetBundleManager.UnloadAssetBundle("settings/general");
        Write("settings/general", new AssetBundleInfoOverrider { name = AssetBundleInfoOverrider.assetName });
        var first = AssetBundleInfoOverrider.LoadFromAssetBundle();
        // Started while the first load is still under way, so both must be able to finish on the
        // same bundle.
        var second = AssetBundleInfoOverrider.LoadFromAssetBundle();

        // The first step has run already: the progress is the inner load's, not that of a load yet to begin.
        Assert.InRange(first.progress, 0, 0.99f);
        Finish(first);
        Finish(second);
        Assert.True(AssetBundleInfoOverrider.isInstantiated);
    }

    [Fact]
    public void AComponentSingletonIsFoundOnItsTemplateAlsoUnderAChildThatIsSwitchedOff()
    {
        // Keeper is declared in this test assembly, which must be registered before a template
        // carrying it is packed.
        StoredTypes.Register(typeof(BundleRegistryTests).Assembly);
        var template = Entity.Dormant("Keeper");
        var inner = Entity.Dormant("Inner");
        inner.transform.SetParent(template.transform);
        inner.Add<Keeper>();
        // The component sits on a child that is itself switched off, so a search limited to the
        // root or to active children would miss it.
        inner.isActive = false;
        Ship("keepers", template);
        AssetBundleManagerBase.assetBundleManifest = manifest;

        Assert.False(Finish(Keeper.LoadFromAssetBundle()).isError);
        Assert.Equal("Inner", Keeper.asset.OrNull()?.entity.name);
    }

    /// <summary>
    /// The names match the shipped bundle and the root template's name, not the child that carries
    /// the component.
    /// </summary>
    [BundleAsset("keepers", "Keeper")]
    public sealed class Keeper : BundleSingletonComponent<Keeper>;

    /// <summary>
    /// An operation that is complete from the start. An empty error means success, and the fixed
    /// progress of 0.5 makes a failed step's share visible in the total.
    /// </summary>
    sealed class Done(string error) : ILoadOperation
    {
        public bool isDone => true;
        public bool isError => error != "";
        public string error { get; } = error;
        public float progress => 0.5f;
    }

    [Fact]
    public void ADefinitionsNamesAreMadeFitForFiles()
    {
        var definition = new DependentAssetBundleDefinition
        {
            assetBundleName = "UI/My: Art",
            assetBundleVariant = "H/D"
        };
        definition.BeforeSave();
        // Both names are put in lower case and lose unfit characters. The bundle name keeps its
        // slash as a folder separator, while the variant loses its own: "H/D" becomes "hd".
        Assert.Equal(("ui/myart", "hd"), (definition.assetBundleName, definition.assetBundleVariant));
    }

    static T Finish<T>(T operation) where T : ILoadOperation
    {
        RunUntil(() => operation.isDone);
        return operation;
    }

    void Ship(string name, EngineObject asset)
    {
        Write(name, asset);
        // The hash is made from the name, so rewriting a bundle's content leaves its manifest
        // entry valid.
        manifest.entries.Add(new() { name = name, hash = Hash128.Of(name) });
    }

    void Write(string name, EngineObject asset) =>
        AtomicFile.Write(Path.Combine(host.profileFolder, name), BundlePacker.PackAlone(name, asset));
}
