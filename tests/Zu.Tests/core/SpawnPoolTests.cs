/*
 * Tests how a SpawnPool preloads, limits, recycles and takes back copies of a template. Each test
 * adjusts the shared template record first and then hands it to the pool, either through
 * AddTemplatePool or in the templates list, which the pool takes up on Initialize or its first
 * spawn. Copies are children of the pool, which lets tests count them and reach them by index.
 */
using ObjectPooling;

namespace Zu.Tests;

public sealed class SpawnPoolTests : EngineTest
{
    readonly SpawnPool pool;
    readonly PoolObjectTemplateData data = new() { template = Entity.Dormant("Spark") };

    public SpawnPoolTests() => pool = new Entity("Pool").Add<SpawnPool>();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AtItsLimitAPoolRecyclesItsOldestOrRefuses(bool recycles)
    {
        (data.limitInstance, data.limitAmount, data.limitFIFO) = (true, 2, recycles);
        // PoolManager is given only the template below, so the pool must allow spawning by
        // template.
        pool.AddTemplatePool(data, allowSpawnedByTemplate: true);

        var first = pool.Spawn(data);
        Assert.NotSame(first, pool.Spawn(data));
        // The limit is 2, so the third spawn returns the first copy again when recycling and null
        // when not.
        Assert.Same(recycles ? first : null, PoolManager.Spawn(data.template));
    }

    [Fact]
    public void PreloadedEffectsWaitUntilSpawnedAndADeadOneCostsOneSpawn()
    {
        data.template!.Add<AutoDespawn>();
        data.preloadAmount = 2;
        pool.AddTemplatePool(data, allowSpawnedByTemplate: false);
        // Waits longer than a spawned copy lives, to show that the despawn timer does not run on
        // preloaded copies.
        RunSeconds(2);
        var survivor = pool.transform.GetChild(1).entity;
        pool.transform.GetChild(0).entity.DestroyNow();

        // The destroyed copy is next in line. This spawn uses it up and returns null, and the one
        // after it reaches the survivor.
        Assert.Null(pool.Spawn(data));
        Assert.Same(survivor, pool.Spawn(data));
        RunSeconds(1.1f);
        // Inactive but not destroyed means the survivor went back to the pool.
        Assert.Equal((false, false), (survivor.isDestroyed, survivor.isActive));
    }

    [Fact]
    public void APoolThatIsOnlyAskedHasNothingUntilItsFirstSpawn()
    {
        data.optionalIdentifier = "spark";
        var asked = new Entity("Asked").Add(new SpawnPool { templates = [data] });
        // Asking does not initialize the pool, so even a listed template is not spawnable yet.
        Assert.Equal((false, false, false),
            (asked.IsSpawnable(data.template), asked.IsSpawnable(data), asked.IsSpawnable("spark")));

        var spark = asked.Spawn(data.template)!;
        Assert.True(asked.IsSpawnable("spark"));
        asked.Despawn(spark);
        Assert.Same(spark, asked.Spawn(data.template));
    }

    [Fact]
    public void APreloadedCopyThatSpawnsFromItsPoolWhenMadeDoesNotStartItAgain()
    {
        data.template!.Add<SpawnsACompanionWhenMade>();
        data.preloadAmount = 1;
        var companion = new PoolObjectTemplateData { template = Entity.Dormant("Companion"), optionalIdentifier = "companion" };
        // The companion is listed after data, so it is still unregistered when the preloaded copy
        // asks for it.
        var eager = new Entity("Eager").Add(new SpawnPool { templates = [data, companion] });

        eager.Initialize();
        // A single child shows that the nested request did not run the preload a second time.
        Assert.Equal(1, eager.transform.childCount);
        AssertErrorLogged("companion is not registered");
    }

    [Fact]
    public void OnlyASceneThatReplacesTheOthersSendsBackWhatItsRecordAsksToBeSentBack()
    {
        var kept = new PoolObjectTemplateData { template = Entity.Dormant("Ember"), despawnAllOnSceneUnload = false };
        pool.Initialize("Embers", dontDestroyOnLoad: true);
        pool.AddTemplatePool(data, allowSpawnedByTemplate: true);
        pool.AddTemplatePool(kept, allowSpawnedByTemplate: true);
        // Parented to the pool, which outlives scene loads, so the copies are not destroyed along
        // with the old scene.
        var spark = pool.Spawn(data, Vector3.Zero, Quaternion.Identity, Vector3.One, pool.transform)!;
        var ember = pool.Spawn(kept, Vector3.Zero, Quaternion.Identity, Vector3.One, pool.transform)!;

        SceneCatalog.Offer("Yard", () => []);
        // Additive has to come first, because the single load sends the spark back for good.
        foreach (var mode in new[] { SceneLoadMode.Additive, SceneLoadMode.Single })
        {
            Scenes.Load("Yard", mode);
            RunFrames(3);
            Assert.Equal((mode == SceneLoadMode.Additive, true), (pool.IsSpawned(spark), pool.IsSpawned(ember)));
        }
    }

    [Fact]
    public void AMissingTemplateSpawnsNothing()
    {
        data.template = null;
        pool.AddTemplatePool(data, allowSpawnedByTemplate: false);
        Assert.Null(pool.Spawn(data));
        AssertErrorLogged("Template cannot be null");
    }
}

/// <summary>Asks its pool for a companion as soon as it is made, which a preload does before the pool is ready.</summary>
public sealed class SpawnsACompanionWhenMade : Behaviour
{
    /// <summary>
    /// A template without a parent asks for nothing, and only copies placed under a pool reach it.
    /// </summary>
    protected override void Created() =>
        entity.transform.parent?.entity.Get<SpawnPool>()?.Spawn("companion");
}
