/*
 * Tests when entities and behaviours are created, ticked, switched off, destroyed and replaced by
 * another scene. Probes write their hooks into one journal per test, and comparing it as a single
 * string checks order as well as presence. Each comparison empties the journal, so the next one
 * covers just what happened since. Where order does not matter, a bare counter stands in for the
 * probe.
 */
using System.Runtime.CompilerServices;

namespace ZuEngine.Tests;

public sealed class LifecycleTests : EngineTest
{
    readonly List<string> journal = [];

    [Fact]
    public void ASubtreeIsCreatedBeforeItIsEnabledAndDisabledBeforeItIsDestroyed()
    {
        // Under an inactive parent neither probe may run a hook, not even Created, until the
        // parent is switched on.
        var parent = NewProbe("parent", isActive: false);
        var child = NewProbe("child", parent.transform);
        RunFrames();
        AssertJournal("");

        parent.entity.isActive = true;
        AssertJournal("parent.Created child.Created parent.Enabled child.Enabled");

        parent.entity.Destroy();
        // Destroy waits for the end of the frame, so the child is still there and ticks once more
        // before it goes.
        Assert.True(child != null);
        RunFrames();
        AssertJournal("parent.FirstTick child.FirstTick parent.Tick child.Tick parent.LateTick child.LateTick "
            + "parent.Disabled child.Disabled parent.Destroyed child.Destroyed");
        Assert.True(child == null);
        // The cast to object avoids the type's own comparison with null, so IsAlive must recognise
        // a destroyed object without it.
        Assert.False(((object?)child).IsAlive());
        Assert.Empty(Scenes.active!.roots);
    }

    [Fact]
    public void ABehaviourThatIsSwitchedOffWithinOneCallNeverTicks()
    {
        // Created and Enabled have already run when NewProbe returns. FirstTick would wait for the
        // next frame, and switching off before then must cancel it.
        NewProbe("brief").entity.isActive = false;
        RunFrames();
        AssertJournal("brief.Created brief.Enabled brief.Disabled");
    }

    [Fact]
    public void AHookThatThrowsOrRemovesANeighbourDoesNotCostTheOthersTheirTick()
    {
        Probe first = NewProbe("first"), second = NewProbe("second");
        NewProbe("third");
        RunFrames();
        journal.Clear();

        // The hook removes a neighbour from the list being walked and then throws. The third probe
        // must still get its tick, and the first its LateTick.
        first.onTick = () =>
        {
            second.enabled = false;
            throw new InvalidOperationException("boom");
        };
        RunFrames();
        AssertJournal("first.Tick second.Disabled third.Tick first.LateTick third.LateTick");
        AssertErrorLogged("Probe on first");
    }

    [Fact]
    public void ABehaviourSwitchedOffAfterJoinsHaveGrownItsListDoesNotTick()
    {
        var waker = new Entity("waker").Add(new Counter());
        var victim = new Entity("victim").Add(new Counter());
        List<Counter> sleepers = [];

        // Each batch has ticked once, but never more than the list's first room of 16 were on it at a time.
        for (int batch = 0; batch < 2; batch++)
        {
            List<Counter> added = [];
            for (int i = 0; i < 14; i++) added.Add(new Entity("sleeper").Add(new Counter()));
            RunFrames();
            foreach (var sleeper in added) sleeper.enabled = false;
            RunFrames();
            sleepers.AddRange(added);
        }

        // Waker, victim and one batch make 16, the most so far. Waking both batches during a tick
        // brings the list to 30, so it grows while being walked. The victim is switched off after
        // that growth, and must be skipped in the list as it now stands.
        waker.onTick = () =>
        {
            foreach (var sleeper in sleepers) sleeper.enabled = true;
            victim.enabled = false;
            sleepers[^1].enabled = false;
        };
        int before = victim.ticks;
        RunFrames();
        Assert.Equal(before, victim.ticks);
        // The last sleeper was switched off again in the same call, so one fewer is live.
        Assert.Equal(sleepers.Count - 1, sleepers.Count(sleeper => sleeper.isLive));
    }

    [Fact]
    public void ADestroyedBehaviourIsNotKeptByTheListThatTickedIt()
    {
        var kept = new Entity("kept").Add(new Counter());
        var gone = Doomed();
        RunFrames();
        // With this the last counter leaves too, so the next frame walks a list in which a stale
        // slot could still hold the doomed one.
        kept.entity.DestroyNow();
        RunFrames();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        Assert.False(gone.IsAlive);

        // Without inlining, the strong reference stays in this method's own frame and is gone on
        // return. Otherwise the test's frame could keep the object alive and the collection would
        // prove nothing.
        [MethodImpl(MethodImplOptions.NoInlining)]
        WeakReference Doomed()
        {
            var doomed = new Entity("doomed").Add(new Counter());
            doomed.onTick = () => doomed.entity.DestroyNow();
            return new WeakReference(doomed);
        }
    }

    [Fact]
    public void RoutinesStartAtOnceNestWithoutLosingAFrameAndEndWithTheirEntity()
    {
        List<int> frames = [];
        var owner = NewProbe("owner");
        var routine = owner.StartRoutine(Outer());
        bool wasCalled = false;
        // Falls due after the entity has been switched off and on below, so a delayed call must
        // outlast that, unlike the routine.
        owner.CallAfter(1, () => wasCalled = true);

        RunFrames(40);
        owner.entity.isActive = false;
        owner.entity.isActive = true;
        RunFrames(30);
        // Inner starts at once in frame 0 and ends in frame 1, where Outer goes on without losing
        // a frame. The wait of 0.495 s takes 30 frames, to 31. The next would end near frame 61,
        // but switching off after 40 frames ended the routine, so -1 is missing.
        Assert.Equal([0, 1, 1, 31], frames);
        Assert.True(routine.isDone);
        Assert.True(wasCalled);

        IEnumerator Outer()
        {
            yield return Inner();
            frames.Add(Clock.frame);
            yield return Wait.Seconds(0.495f);
            frames.Add(Clock.frame);
            yield return Wait.Seconds(0.5f);
            frames.Add(-1);
        }

        IEnumerator Inner()
        {
            frames.Add(Clock.frame);
            yield return null;
            frames.Add(Clock.frame);
        }
    }

    [Fact]
    public void AHeldSceneWaitsAndThenReplacesAllButWhatIsKept()
    {
        NewProbe("old");
        var kept = new Entity("kept");
        kept.KeepAcrossScenes();
        // Offered under a path, but loaded below by its last part alone. The dormant entity runs
        // no hooks until the scene is activated.
        SceneCatalog.Offer("stages/Next", () => [Entity.Dormant("new").Add(new Probe(journal)).entity]);
        Scenes.loaded += (scene, _) => journal.Add($"loaded:{scene.name}");

        var load = Scenes.LoadAsync("Next")!;
        load.allowActivation = false;
        RunFrames(5);
        Assert.Equal(SceneOperation.HeldProgress, load.progress);

        // Drops the hooks of the waiting frames, so that the comparison starts with the
        // activation.
        journal.Clear();
        load.allowActivation = true;
        RunFrames(2);
        // The old scene gets one whole frame before it is torn down. The loaded event comes after
        // the new entities are enabled and before their first tick.
        AssertJournal("old.Tick old.LateTick old.Disabled old.Destroyed new.Created new.Enabled loaded:Next "
            + "new.FirstTick new.Tick new.LateTick");
        Assert.True(kept != null);
    }

    [Fact]
    public void ADestroyedEntityThatIsMovedStaysOutOfTheScene()
    {
        var parent = new Entity("parent").transform;
        var gone = new Entity("gone");
        gone.DestroyNow();
        // Each of these moves would put a living entity back among children or roots; a destroyed
        // one must stay out.
        gone.transform.SetParent(parent);
        gone.transform.SetParent(null);
        gone.MoveTo(Scenes.active!);
        Assert.Equal(0, parent.childCount);
        Assert.DoesNotContain(gone, Scenes.active!.roots);

        SceneCatalog.Offer("stages/Next", () => [Entity.Dormant("new")]);
        Scenes.Load("Next");
        RunFrames();
        Assert.Equal("new", Assert.Single(Scenes.active!.roots).name);
    }

    [Fact]
    public void ComponentsStayInTheOrderAddedWithTheTransformFirstAsTheyComeAndGo()
    {
        var entity = new Entity("holder");
        var (first, second, third) = (new Probe(journal), new Probe(journal), new Counter());
        Assert.Equal([entity.transform], entity.components);
        entity.Add(first);
        entity.Add(second);
        entity.Add(third);
        Assert.Equal([entity.transform, first, second, third], entity.components);
        // A transform that already belongs to an entity is refused, and the next line checks that
        // its owner lost nothing by the attempt.
        Assert.Throws<ArgumentException>(() => Entity.Dormant("thief", entity.transform));
        Assert.Equal(("holder", 4), (entity.name, entity.components.Count));

        // Removal from the middle, latest first, must close the gaps without changing the order of
        // the rest.
        second.DestroyNow();
        first.DestroyNow();
        Assert.Equal([entity.transform, third], entity.components);
        Assert.Equal(third, entity.components[^1]);
        Assert.Throws<ArgumentOutOfRangeException>(() => entity.components[2]);

        var fourth = entity.Add(new Probe(journal));
        Assert.Equal([third, fourth], entity.FindAll<Behaviour>());
        entity.DestroyNow();
        Assert.Empty(entity.components);
        Assert.True(third == null && fourth == null);
    }

    [Fact]
    public void EntitiesMadeOnManyThreadsAtOnceEachHaveATransformOfTheirOwn()
    {
        var made = new Entity[4000];
        // Each call writes only its own slot, so the array needs no lock, and a shared transform
        // would show up as a lower distinct count.
        Parallel.For(0, made.Length, i => made[i] = Entity.Dormant($"{i}"));
        Assert.Equal(made.Length, made.Select(entity => entity.transform).Distinct().Count());
        Assert.All(made, entity => Assert.Same(entity, entity.transform.entity));
    }

    Probe NewProbe(string name, Transform? parent = null, bool isActive = true)
    {
        // The active state and the parent are set before the probe is added, because adding it to
        // an active entity runs Created and Enabled at once.
        var entity = new Entity(name) { isActive = isActive };
        entity.transform.SetParent(parent);
        return entity.Add(new Probe(journal));
    }

    void AssertJournal(string expected)
    {
        Assert.Equal(expected, string.Join(' ', journal));
        journal.Clear();
    }

    // A list of its own, so that no other test has grown it already.
    [TickOrder(-731)]
    sealed class Counter : Behaviour
    {
        public Action? onTick;
        public int ticks;

        protected override void Tick()
        {
            ticks++;
            onTick?.Invoke();
        }
    }
}
