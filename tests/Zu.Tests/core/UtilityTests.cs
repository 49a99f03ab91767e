/*
 * Checks small, separate helpers: vector and angle maths, damping, identifier wording, a deferred
 * action queue, component lookup, the saved record of downloaded content, an object pool and typed
 * dictionary reads. Each test builds its own input and shares nothing with the others, apart from
 * the static counters of Message, which the pool test sets to zero before use. The record tests
 * register the assembly of ContentInfo first, then write and read through a path in the host's
 * profile folder, or parse text directly.
 */
using AssetBundles;
using ObjectPooling;
using ZuUtility;

namespace Zu.Tests;

public sealed class UtilityTests : EngineTest
{
    /// <summary>
    /// The target starts 10 away and moves along the same axis, while the tracker has speed 5. At
    /// speed 3 the gap closes by 2 a second, giving 5 seconds. At -15 the distances match at 0.5
    /// and again at 1, and the earlier time counts. At 5 or 10 the gap never closes, which is
    /// reported as 0.
    /// </summary>
    [Theory]
    [InlineData(0, 2)]
    [InlineData(3, 5)]
    [InlineData(-5, 1)]
    [InlineData(-15, 0.5f)]
    [InlineData(5, 0)]
    [InlineData(10, 0)]
    public void ATrackerMeetsItsTargetAtTheEarliestTimeOrNever(float targetSpeed, float seconds) =>
        Assert.Equal(seconds, ZuMath.CalculateExtrapolationTime(new(10, 0, 0), new(targetSpeed, 0, 0), 5), 1e-4f);

    [Fact]
    public void TheFastExponentialStaysClose()
    {
        // Dividing by the true value makes the tolerance relative, 0.2 percent, so tiny results
        // near x = -20 are held to the same standard as huge ones near 20.
        for (float x = -20; x < 20; x += 0.37f) Assert.Equal(1, ZuMath.FastExp(x) / Math.Exp(x), 0.002);
    }

    [Fact]
    public void ADirectionTurnsTheShorterWayUnlessItIsForced()
    {
        Vector3 east = Vector3.UnitX, north = Vector3.UnitZ;
        AssertNear((east + north).normalized, ZuMath.DirectionLerpInSpericalCooridnate(east, north, 0.5f));
        AssertNear(north, ZuMath.DirectionMoveTowardsInSpericalCooridnate(east, north, 1, 90, false));
        // Forced the other way round, the same 90 degree step from east ends opposite north,
        // although north itself is only a quarter turn away.
        AssertNear(-north, ZuMath.DirectionMoveTowardsInSpericalCooridnate(east, north, 1, 90, true));
        // Going up from 350 to 10 covers 20 degrees, so halfway is 350 + 10 = 360. The result is
        // not wrapped to 0.
        Assert.Equal(360, ZuMath.LerpAngle(350, 10, 0.5f, rotateClockwisely: true));
    }

    [Fact]
    public void AVectorSplitsIntoItsGroundAndItsHeight()
    {
        var v = new Vector3(3, -2, 5);
        Assert.Equal((new Vector3(3, 0, 5), new Vector3(0, -2, 0)), (v.XZVector(), v.YVector()));
        Assert.Equal(v, v.XZVector() + v.YVector());
    }

    [Fact]
    public void DampingLeavesAHundredthAfterItsTime()
    {
        float decay = Damper.DecayConstant(2, Damper.kNegligibleResidual);
        // DecayedRemainder gives what is left, 10 × 0.01 = 0.1, and Damp gives the part already
        // covered, 9.9, so the two add up to the whole.
        Assert.Equal(0.1f, Damper.DecayedRemainder(10, decay, 2), 1e-4f);
        Assert.Equal(9.9f, Damper.Damp(10, 2, 2), 1e-4f);
    }

    /// <summary>
    /// A trailing underscore leaves no trailing space, a letter without a single-character capital
    /// stays as it is, and null gives an empty string instead of throwing.
    /// </summary>
    [Theory]
    [InlineData("maxSpeed", "Max Speed")]
    [InlineData("max_speed_", "Max Speed")]
    [InlineData("outer_ßide", "Outer ßide")]
    [InlineData(null, "")]
    public void AnIdentifierBecomesWords(string? identifier, string words) => Assert.Equal(words, identifier.DeCamel());

    [Fact]
    public void ABatchOutlivesAFailureAndLeavesNewWorkForTheNextCall()
    {
        var (executor, done) = (new Executor(), "");
        // This action queues another while the batch runs. The new one must wait for the second
        // call, otherwise an action that requeues itself would keep a single call going forever.
        executor.EnqueueAction(() => executor.EnqueueAction(() => done += "late"));
        executor.EnqueueAction(() => throw new InvalidOperationException());
        executor.EnqueueAction(() => done += "early ");

        // The exception of the second action must not escape from here, and the third action still
        // has to run after it.
        executor.ExecuteActions();
        Assert.Equal("early ", done);
        executor.ExecuteActions();
        Assert.Equal("early late", done);
    }

    [Fact]
    public void ComponentsAreFoundByInterfaceUntilTheSearcherIsDestroyed()
    {
        ChildOf parent = new Entity("Parent").Add<ChildOf>(), child = new Entity("Child").Add<ChildOf>();
        child.transform.SetParent(parent.transform);
        // Both searches start at the component's own entity, so the child finds itself before its
        // parent and the parent finds itself before its child.
        Assert.Same(child, child.GetInterfaceInParent<IPoolObjectCallback>());
        Assert.Same(parent, parent.GetInterfaceInChildren<IPoolObjectCallback>());
        Assert.Equal([parent], parent.GetInterfaces<IPoolObjectCallback>());
        Assert.Equal([parent, child], parent.GetInterfacesInChildren<IPoolObjectCallback>(includeInactive: false));

        child.entity.DestroyNow();
        // The C# reference is still valid after the destruction, but a search that starts from it
        // finds nothing.
        Assert.Null(child.GetInterface<IPoolObjectCallback>());
    }

    [Fact]
    public void ASavedRecordReadsBackAndSurvivesAFailedSave()
    {
        StoredTypes.Register(typeof(ContentInfo).Assembly);
        string path = Path.Combine(host.profileFolder, DownloadContentInfo.DefaultName);
        var record = new DownloadContentInfo(path) { contentInfos = { ["ui.dat"] = new(Hash128.Of("ui"), 4096) } };
        record.Save();
        // A null dictionary makes the second save fail. The failure is logged rather than thrown,
        // and the file must still hold the entry from the first save, which the load below reads
        // back.
        record.contentInfos = null!;
        record.Save();
        AssertErrorLogged(nameof(NullReferenceException));

        record = new DownloadContentInfo(path);
        record.Load();
        Assert.Equal(
            (Hash128.Of("ui"), 4096ul), (record.contentInfos["ui.dat"].hash, record.contentInfos["ui.dat"].bytes));
    }

    [Fact]
    public void ARecordReadAtAnotherVersionIsEmptiedAndThenSavedAtItsOwn()
    {
        StoredTypes.Register(typeof(ContentInfo).Assembly);
        string path = Path.Combine(host.profileFolder, DownloadContentInfo.DefaultName);
        // The two lists pair up here, so the version alone is what empties the record.
        File.WriteAllText(path, $$"""
            {"version": 1, "serializedContents": ["ui.dat"],
             "serializedContentInfos": [{"bytes": 4096, "hashString": "{{Hash128.Of("ui")}}"}]}
            """);
        var record = new DownloadContentInfo(path);
        record.Load();
        Assert.Empty(record.contentInfos);

        // Saved under the version it was read with, the new entry would be thrown away at the next read.
        record.contentInfos["fx.dat"] = new(Hash128.Of("fx"), 10);
        record.Save();
        var again = new DownloadContentInfo(path);
        again.Load();
        Assert.Equal(10ul, again.contentInfos["fx.dat"].bytes);
        // Line endings are removed first because the dot in the pattern does not match a newline.
        Assert.Matches(
            """^\{\s*"version":\s*0,\s*"serializedContents":\s*\[.*\],\s*"serializedContentInfos":""",
            File.ReadAllText(path).ReplaceLineEndings(""));
    }

    [Theory]
    [InlineData(0, """["ui/common.dat"]""", 1)]
    [InlineData(1, """["ui/common.dat"]""", 0)]
    [InlineData(0, """["ui/common.dat", "fx.dat"]""", 0)]
    [InlineData(0, "null", 0)]
    public void AContentRecordHoldsItsEntriesOnlyAtItsVersionAndWithListsThatPairUp(
        int version, string names, int entries)
    {
        StoredTypes.Register(typeof(ContentInfo).Assembly);
        var record = new DownloadContentInfo(filePath: null);
        // One name with one info gives an entry at version 0. Another version, two names for one
        // info, or a null list leaves the record empty, with no partial result.
        record.FromJson($$"""
            {"version": {{version}}, "serializedContents": {{names}},
             "serializedContentInfos": [{"bytes": 4096, "hashString": "{{Hash128.Of("ui")}}"}]}
            """);
        Assert.Equal(entries, record.contentInfos.Count);
        if (entries > 0) Assert.Equal(4096ul, record.contentInfos["ui/common.dat"].bytes);
    }

    sealed class Message : IPoolable
    {
        public static int created, despawned;

        public Message() => created++;

        public void OnSpawned() { }

        public void OnDespawned() => despawned++;
    }

    [Fact]
    public void APoolServesWhatItWasFilledWithAndTakesAnIdleObjectBackOnce()
    {
        (Message.created, Message.despawned) = (0, 0);
        var pool = new Pool<Message>(32);
        // Select is lazy, so without ToList no object would be spawned before the counter is read.
        var spawned = Enumerable.Range(0, 32).Select(_ => pool.Spawn()).ToList();
        Assert.Equal(32, Message.created);
        pool.Spawn();
        Assert.Equal(33, Message.created);

        // The tuple is evaluated left to right: the first return is accepted, the second finds the
        // object already idle and is refused without another OnDespawned.
        Assert.Equal((true, false), (pool.Despawn(spawned[0]), pool.Despawn(spawned[0])));
        Assert.Equal(1, Message.despawned);
    }

    [Fact]
    public void ATaggedValueReadsOnlyAsItsOwnType()
    {
        var table = new Dictionary<string, object> { ["u"] = 7u, ["i"] = 7, ["none"] = null! };
        IDictionary<string, object> view = new DictionaryReadOnly<string, object>(table);
        // A boxed int is not converted to uint, so "i" yields the fallback 3 just as a missing key
        // does.
        Assert.Equal((7u, 3u, 3u), (table.GetValue("u", 3u), table.GetValue("i", 3u), table.GetValue("gone", 3u)));
        Assert.Equal((7u, 3u, 3u), (view.GetValue("u", 3u), view.GetValue("i", 3u), view.GetValue("none", 3u)));
        // A stored null is a valid string, so it is returned in place of the fallback. For uint
        // above, null cannot be a value and the fallback is used.
        Assert.Null(view.GetValue("none", "fallback"));

        Assert.Throws<NotSupportedException>(() => view["u"] = 8u);
        Assert.Throws<NotSupportedException>(view.Clear);
        Assert.Equal(7u, table["u"]);
        // The read-only view wraps the table without copying it, so later additions show through.
        table["late"] = 1;
        Assert.True(view.ContainsKey("late"));
    }
}
