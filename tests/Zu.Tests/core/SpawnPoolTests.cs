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
        pool.AddTemplatePool(data, allowSpawnedByTemplate: true);

        var first = pool.Spawn(data);
        Assert.NotSame(first, pool.Spawn(data));
        Assert.Same(recycles ? first : null, PoolManager.Spawn(data.template));
    }

    [Fact]
    public void PreloadedEffectsWaitUntilSpawnedAndDeadOnesAreSkipped()
    {
        data.template!.Add<AutoDespawn>();
        data.preloadAmount = 2;
        pool.AddTemplatePool(data, allowSpawnedByTemplate: false);
        RunSeconds(2);
        var survivor = pool.transform.GetChild(1).entity;
        pool.transform.GetChild(0).entity.DestroyNow();

        Assert.Same(survivor, pool.Spawn(data));
        RunSeconds(1.1f);
        Assert.Equal((false, false), (survivor.isDestroyed, survivor.isActive));
    }

    [Fact]
    public void APoolThatIsAskedFirstStillLendsItsTemplates()
    {
        var asked = new Entity("Asked").Add(new SpawnPool { templates = [data] });
        Assert.True(asked.IsSpawnable(data.template));

        var spark = asked.Spawn(data.template)!;
        asked.Despawn(spark);
        Assert.Same(spark, asked.Spawn(data.template));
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
