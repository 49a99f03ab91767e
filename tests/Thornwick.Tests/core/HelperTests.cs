/*
 * Checks the shared helpers one by one: physics queries, terrain, transforms, random numbers,
 * timers, saving and type lookup. The tests do not build on each other; the scene ones create
 * entities and run frames where physics or components must catch up, the others call the helper
 * directly. Tally and Tuning at the end are small stored types for the saving tests. TypeCache is
 * static, so the test of its hints resets it midway.
 */
using System.Reflection;
using System.Reflection.Emit;
using Utilities;

namespace Thornwick.Tests;

public sealed class HelperTests : EngineTest
{
    [Fact]
    public void ASelectiveCastPassesIgnoredCollidersAndMeasuresFromItsLastStart()
    {
        List<Collider> walls = [Wall(2), Wall(4), Wall(7)];
        RunFrames(2);

        // The cast restarts just behind each ignored hit. Walls at 4 and 7 have their front faces
        // 3 apart, so the distance from the last restart is 3 less epsilon, not the distance from
        // the origin.
        Assert.True(PhysicsQuery.SelectiveRaycast(default, Vector3.forward, out var hit, 10, ~0, walls[..2], TriggerRule.Default));
        Assert.Same(walls[2], hit.collider);
        Assert.Equal(3 - PhysicsQuery.epsilon, hit.distance, 1e-3f);
        // The range of 6 counts from the first start. If each restart got the full 6 again, the
        // wall at 7 would be reached.
        Assert.False(PhysicsQuery.SelectiveRaycast(default, Vector3.forward, out _, 6, ~0, walls[..2], TriggerRule.Default));

        static Collider Wall(float z) =>
            new Entity("Wall") { transform = { position = new(0, 0, z) } }.Add<BoxCollider>();
    }

    /// <summary>Two cells along x, each with grass and stone; the second cell is evenly painted.</summary>
    [Theory]
    [InlineData(1, "Stone")]
    [InlineData(3, "Grass")]
    [InlineData(-5, "Stone")]
    public void TheGroundIsPaintedWithItsHeaviestLayerAndTheFirstOfEqualOnes(float x, string texture)
    {
        // A width of 4 in two columns makes cells 2 wide, and the weights list both layers of one
        // cell before the next. So x = 1 reads 0.2 and 0.8, Stone; x = 3 reads the tie, Grass; x =
        // -5 lies outside and takes the nearest cell, the first.
        var ground = new Entity("Ground").Add(new TerrainCollider
        {
            size = new(4, 1, 4),
            layerTextures = [new Texture { name = "Grass" }, new Texture { name = "Stone" }],
            weightColumns = 2,
            layerWeights = [0.2f, 0.8f, 0.5f, 0.5f],
        });
        var box = ground.entity.Add<BoxCollider>();

        // A box gives null even though its entity also has a terrain. The ground is asked twice,
        // so that a repeated lookup is covered too.
        Assert.Equal((null, ground, ground), (TerrainUtility.GetTerrain(box), TerrainUtility.GetTerrain(ground),
            TerrainUtility.GetTerrain(ground)));
        Assert.Equal(texture, TerrainUtility.GetMainTexture(ground, new(x, 0, 1))?.name);
    }

    [Fact]
    public void AMirroredLimbLiesOnTheOtherSideUnderTheOtherName()
    {
        var body = TransformUtility.CreateTransform("Body");
        var arm = TransformUtility.CreateTransform("Arm.L", body);
        var hand = TransformUtility.CreateTransform("Hand.L", arm);
        arm.SetPose(new(-1, 2, 0), Quaternion.Euler(0, 30, 20));
        hand.localPosition = new(-1, 0, 0.5f);

        var mirrored = MirrorHelper.CreateMirrorObject(arm, body).GetChild(0);
        Assert.Equal("Body/Arm.R/Hand.R", mirrored.entity.path);
        // The body stands at the origin without rotation, so mirroring in its space is the same as
        // flipping the world x.
        AssertNear(hand.position * new Vector3(-1, 1, 1), mirrored.position);
    }

    [Fact]
    public void ABodysSpaceScalesPointsAndVectorsButNotDirections()
    {
        var crate = new Entity("Crate") { transform = { localScale = new(2) } };
        // Forward is doubled by the scale and turned to +x, giving (2, 0, 0) as a vector and (3,
        // 0, 0) as a point after the offset. A direction skips the scale, so undoing it as a
        // vector halves it.
        crate.transform.SetPose(new(1, 0, 0), Quaternion.Euler(0, 90, 0));
        var body = crate.Add(new RigidBody { isKinematic = true });

        AssertNear(new(3, 0, 0), body.TransformPoint(Vector3.forward));
        AssertNear(Vector3.forward, body.InverseTransformPoint(new(3, 0, 0)));
        AssertNear(new(2, 0, 0), body.TransformVector(Vector3.forward));
        AssertNear(Vector3.forward / 2, body.InverseTransformVector(body.TransformDirection(Vector3.forward)));
        AssertNear(Vector3.forward, body.InverseTransformDirection(body.Forward()));
    }

    [Fact]
    public void ABatchedMoveReachesQueriesOnlyAtAPhysicsStep()
    {
        var wall = new Entity("Wall") { transform = { position = new(9, 0, 3) } }.Add<BoxCollider>();
        wall.entity.Add<PhysicsSyncTransforms>();
        RunSeconds(0.1f);

        // The move is held back until physics steps, so the cast straight after it still finds the
        // wall at x = 9 and misses.
        wall.transform.position = new(0, 0, 3);
        Assert.False(Physics.CastRay(default, Vector3.forward, out _, 10, ~0));
        RunSeconds(0.1f);
        Assert.True(Physics.CastRay(default, Vector3.forward, out _, 10, ~0));
    }

    [Fact]
    public void AGroupFreesItsChildrenAndAPinnedOneKeepsItsPlace()
    {
        var group = new Entity("Group") { transform = { position = Vector3.up } };
        var child = TransformUtility.CreateTransform("Child", group.transform);
        group.Add<EditorGroup>();
        // The group dissolves as soon as the component is added, with no frame in between. The
        // child keeps its world position, which is what KeepTransform then restores.
        Assert.True(group.isDestroyed && child.parent == null);
        child.entity.Add<KeepTransform>();
        child.position = default;
        RunFrames();

        AssertNear(Vector3.up, child.position);
    }

    [Fact]
    public void ShuffledNumbersAllLeaveTheirPlaces()
    {
        int[] numbers = Utility.ShuffleNumbers(0, 20, 0);
        // Sorting back to the plain range shows that nothing was lost or doubled; the next check
        // shows that no number sits at its own index.
        Assert.Equal(Enumerable.Range(0, 20), numbers.Order());
        Assert.DoesNotContain(numbers.Index(), each => each.Index == each.Item);
    }

    [Fact]
    public void AnIntervalThatEndsAtTheLargestIntegerStillDrawsIt()
    {
        // Both ends can be drawn, and adding one to the upper end would overflow. With two values,
        // 64 draws miss one of them with a chance of about 1 in 2^63.
        var range = new RangeInt(int.MaxValue - 1, int.MaxValue);
        var drawn = Enumerable.Range(0, 64).Select(_ => range.GetRandom(false)).ToHashSet();

        Assert.Equal([int.MaxValue - 1, int.MaxValue], drawn.Order());
        Assert.Equal(int.MaxValue - 1, range.GetRandom(true));
    }

    [Fact]
    public void ATimerWithoutAPositiveWaitLeftIsFinished()
    {
        var timer = new Timer(5);
        // NaN compares false with everything, so it must not be taken as a wait that is still
        // running; the timer ends up at zero and finished.
        timer.Trigger(float.NaN);
        Assert.Equal((0f, true), (timer.remainingTime, timer.IsFinished()));

        timer.Trigger();
        // The conversion to bool means finished, so a timer just started with its default of 5 is
        // false.
        Assert.False(timer);
        timer.Reset();
        Assert.Equal((0f, true), (timer.remainingTime, (bool)timer));
    }

    [Fact]
    public void SavingPutsTheEndsOfRangesAndRandomTimersInOrder()
    {
        // The upper end is raised to the lower one, not swapped with it: 5 and 2 become 5 and 5.
        // The timer's negative ends are both lifted to 0.
        var saved = FieldJson.Read<Tuning>(FieldJson.Write(new Tuning()));

        Assert.Equal((5f, 5f), (saved.spread.min, saved.spread.max));
        Assert.Equal((4, 4), (saved.count.min, saved.count.max));
        Assert.Equal((0f, 0f), (saved.reaction.defaultMinTime, saved.reaction.defaultMaxTime));
    }

    [Fact]
    public void AContainerBringsBackItsSubclassButNoOtherType()
    {
        StoredTypes.Register(typeof(UpgradeSetup).Assembly);
        var box = new InstanceContainer<UpgradeSetup> { instance = new SkillLimitBreakSetup { enhancement = 2 } };
        // Fills type and json from the instance. Load then reuses that json and varies only the
        // type name, so a type that is no UpgradeSetup has to give null.
        box.OnBeforeSerialize();

        Assert.Equal(2, Assert.IsType<SkillLimitBreakSetup>(Load(box.type)).enhancement);
        Assert.Null(Load(typeof(Timer).FullName!));

        UpgradeSetup? Load(string type)
        {
            var loaded = new InstanceContainer<UpgradeSetup> { type = type, json = box.json };
            loaded.OnAfterDeserialize();
            return loaded.instance;
        }
    }

    /// <summary>The runtime announces an assembly on the thread that loads it, which need not be the main one.</summary>
    [Fact]
    public void TypesAreStillFoundWhileAnotherThreadLoadsAssemblies()
    {
        const int assemblies = 300;
        int loaded = 0;
        var loader = new Thread(() =>
        {
            for (; loaded < assemblies; loaded++)
                AssemblyBuilder.DefineDynamicAssembly(new AssemblyName($"Loaded{loaded}"), AssemblyBuilderAccess.Run);
        });
        loader.Start();

        string[] names = [typeof(string).FullName!, typeof(Range).FullName!, typeof(TypeCache).FullName!];
        // Lookups go on for as long as the other thread is adding assemblies. The volatile read
        // makes sure its progress is seen and the loop ends.
        for (int i = 0; Volatile.Read(ref loaded) < assemblies; i++)
            Assert.NotNull(TypeCache.GetType(names[i % names.Length]));
        loader.Join();
    }

    [Fact]
    public void AnAssemblyHintIsAskedFirstAndTheOthersAfterIt()
    {
        string name = typeof(Tally).FullName!;
        // The hint names an assembly that does not hold the type, so the search has to go on
        // through the others.
        Assert.Equal(typeof(Tally), TypeCache.GetType(name, typeof(object).Assembly.FullName));
        // Without the reset the next lookup could be answered from the cache and the unknown hint
        // would not be tried.
        TypeCache.Reset();
        Assert.Equal(typeof(Tally), TypeCache.GetType(name, "Elsewhere, Version=9.9.9.9"));
        Assert.Equal(typeof(string), TypeCache.GetType(typeof(string).FullName, typeof(object).Assembly.FullName));
        Assert.Null(TypeCache.GetType("Nowhere.Nothing"));
    }

    [Fact]
    public void ASaveThatFailsLeavesTheEarlierRecordInItsFile()
    {
        string path = Path.Combine(Device.dataFolder, "tally.json");
        var tally = new Tally { count = 3 };
        tally.Save(path);
        (tally.count, tally.breaks) = (4, true);
        // Serialize throws now. Save logs that instead of passing it on, and the file must still
        // hold the 3 written before.
        tally.Save(path);
        AssertErrorLogged("cannot be written");

        var loaded = new Tally();
        loaded.Load(path);
        Assert.Equal(3, loaded.count);
    }

    sealed class Tally : JsonSaver
    {
        public int count;

        [NotStored]
        public bool breaks;

        public override int currentVersion => 1;

        public override void Reset() => count = 0;

        public override void Serialize()
        {
            if (breaks) throw new InvalidOperationException("The tally cannot be written");
        }

        public override void Deserialize()
        {
        }
    }

    sealed class Tuning
    {
        public Range spread = new(5, 2);
        public RangeInt count = new(4, 1);
        public RandomTimer reaction = new(-1, -3);
    }
}
