using System.Text.Json;
using ZuAnimation;
using ZuAnimation.GroupBlender;
using ZuEngine.Poses;
using ZuFsm;
using ZuNet;
using ZuSynchronization;

namespace Thornwick.Authoring.Tests;

public sealed class AnimatorTests : EngineTest
{
    readonly Entity model = Entity.Dormant("Model").Holding(Entity.Dormant("Hips").Holding(Entity.Dormant("Arm")));
    readonly AnimatorBuilder graph = new("Test");
    readonly MachineDraft body;
    readonly Recorder heard = new();
    ZuAnimator animator = null!;

    public AnimatorTests()
    {
        host.frameSeconds = 0.025f;
        body = graph.Layer("Base").With(heard);
    }

    float hips => model.transform.FindChild("Hips")!.localPosition.X;

    [Fact]
    public void AnInterruptedFadeGoesOnFromThePoseLastSeen()
    {
        StateDraft a = body.State("A", At(0)), b = body.State("B", At(4)), c = body.State("C", At(-4));
        a.To(b);
        Start();
        RunFrames(2);
        Assert.Equal(1, hips, 3);

        animator.CrossFadeInFixedDuration(c.hash, 1);
        RunFrames(2);
        Assert.Equal(1, hips, 0.1f);
        RunSeconds(1.1f);
        Assert.Equal(-4, hips, 3);
    }

    [Theory]
    [InlineData(false, 5)]
    [InlineData(true, 4)]
    public void ALayerMovesOnlyItsMask(bool additive, float arm)
    {
        body.State("A", At(1));
        var clip = At(5);
        clip.additiveReference = At(2);
        graph.Layer("Upper", new BoneMask { included = ["Hips/Arm"] }, additive: additive).State("Wave", clip);
        Start();
        RunFrames(3);
        Assert.Equal((1, arm), (hips, model.transform.FindChild("Hips/Arm")!.localPosition.X));
    }

    [Fact]
    public void RootMotionIsEvenAcrossLoopsRestartsAndLateEntries()
    {
        body.State("Idle", At(0));
        var run =
            body.State("Run", new ClipBuilder(model, "Run", 0.5f, loops: true).Travel(t => new(0, 0, t * 2)).Build());
        Start();
        RunSeconds(3);
        animator.Play(run.hash);
        RunFrames(40);
        AssertNear(new(0, 0, 4), model.transform.position);

        animator.Play(run.hash, 0, 0);
        RunFrames(2);
        AssertNear(new(0, 0, 4.1f), model.transform.position);
    }

    [Fact]
    public void StoppedAndReversedContentKeepsTimeAndFadesFinite()
    {
        var tree = Motion.Linear(graph.Float("X"), (0, At(0)), (1, Motion.Of(At(0), speed: 0)));
        ((ZuAnimatorBlendTreeStateContent)tree.content).speed = -1;
        StateDraft back = body.State("Back", tree), stopped = body.State("Stopped", Motion.Of(At(0), speed: 0));
        Start();
        RunFrames(20);
        Assert.Equal(0.5f, animator.GetCurrentAnimatorStateInfo(0).normalizedTime, 3);

        animator.Play(stopped.hash);
        RunFrames();
        animator.CrossFade(back.hash, 0.2f);
        RunSeconds(0.25f);
        Assert.Equal(back.hash, animator.GetCurrentAnimatorStateInfo(0).statePathHash);
    }

    [Fact]
    public void ACircularMachineSearchEndsAtTheDefaultState()
    {
        var home = body.State("Home", At(0));
        var hollow = body.Machine("Hollow");
        var inner = hollow.Machine("Inner").State("S", At(1));
        inner.To(null, 0);
        Start();
        animator.Play(inner.hash);
        RunFrames();
        Assert.Equal(home.hash, animator.GetCurrentAnimatorStateInfo(0).statePathHash);
    }

    [Fact]
    public void StatesPassedWithinOneStepAreAllEnteredAndExited()
    {
        StateDraft a = body.State("A", At(0)), b = body.State("B", At(0)), c = body.State("C", At(0));
        b.To(c, 0);
        Start();
        RunFrames();
        animator.CrossFadeInFixedDuration(b.hash, 0.01f);
        RunFrames(2);
        Assert.Equal([(true, a.hash), (false, a.hash), (true, b.hash), (false, b.hash), (true, c.hash)], heard.calls);
    }

    [Theory]
    [InlineData(30)]
    [InlineData(45)]
    [InlineData(60)]
    public void EveryEventFiresOnce(int frameRate)
    {
        Counter[] events = [.. Enumerable.Range(0, 360).Select(i => new Counter { at = i / 180f })];
        body.State("A", At(0)).With(events);
        host.frameSeconds = 1f / frameRate;
        Start();
        RunSeconds(3);
        Assert.All(events, each => Assert.Equal(1, each.count));
    }

    [Theory]
    [InlineData(false, 0, 1, 2)]
    [InlineData(false, 5, -3, 1)]
    [InlineData(true, 0, 2, 4)]
    [InlineData(true, -1, 0, -1)]
    public void PlanarBlendsWeighTheirSamples(bool directional, float x, float y, float expected)
    {
        (float, float, Motion)[] samples = [(-1, 0, At(-1)), (1, 0, At(1)), (0, 2, At(4))];
        Parameter across = graph.Float("X", x), along = graph.Float("Y", y);
        body.State("Move",
            directional ? Motion.Directional(across, along, samples) : Motion.Space(across, along, 2, samples));
        Start();
        RunFrames();
        Assert.Equal(expected, hips, 3);
    }

    [Fact]
    public void AReportSurvivesTheWireAndStartsItsStateOneIntervalBehind()
    {
        body.State("A", At(0));
        var b = body.State("B", At(1));
        graph.Layer("Action").State("Empty");
        graph.Int("Weapon");
        Start();
        model.Add<KeyframeSynchronizationHandler>();
        var sync = model.Add(AnimatorBaking.Synchronizer(animator, "Weapon"));
        animator.SetInteger(NameHash.Of("Weapon"), -7);
        animator.Play(b.hash, 0, 0.4f);
        animator.Evaluate(0);

        KeyframeAnimatorSynchronization.AnimatorSynchronizationKeyframe sent =
            new(), received = new() { localKeyframeID = 1 };
        var wire = new NetBuffer();
        sync.PopulateSyncKeyframe(sent);
        sent.Serialize(wire);
        sync.OnCreatedKeyframe(received);
        received.Deserialize(wire);
        animator.Play(NameHash.Of("Base.A"));
        animator.Evaluate(0);
        sync.ApplyKeyframePlayback(received, null, 0, 0);
        sync.UpdateAnimator(0);
        animator.Evaluate(0);

        Assert.Equal((1u, -7), (received.emptyStateInfos, sync.parameterInfos[0].intValue));
        Assert.Equal(0.3f, animator.GetNextAnimatorStateInfo(0).normalizedTime, 3);
        Assert.False(animator.IsInTransition(1));
    }

    [Fact]
    public void EachExportIsWholeAndNamesOnlyGraphTypes()
    {
        var a = body.State("A");
        a.To(a);
        var built = graph.Build();
        string text = ZuFsmGraphSerialization.Serialize(built);
        var state = JsonDocument.Parse(text).RootElement.GetProperty("layers")[0].GetProperty("defaultState");
        var destination = state.GetProperty("transitions")[0].GetProperty("destinationState");
        Assert.Equal(state.GetProperty("$id").GetString(), destination.GetProperty("$ref").GetString());
        Assert.Equal(text, ZuFsmGraphSerialization.Serialize(built));

        var binder = new ZuFsmGraphSerializationBinder();
        Assert.Equal(typeof(ZuFsmCondition), binder.BindToType(null, "ZuFsm.ZuFsmCondition"));
        Assert.Null(binder.BindToType(null, "System.IO.FileInfo"));
    }

    [Fact]
    public void ASwitchPlaysAClipReadBackFromItsBody()
    {
        var open = new Clip();
        open.ReadBody(At(3).WriteBody());
        var lid = model.Add(new SimpleAnimator { switches = [new() { name = "Open", on = open }] });
        model.MoveTo(Scenes.active!);
        lid.SetBool("Open", true);
        RunSeconds(1.1f);
        Assert.Equal((3, false), (hips, lid.isPlaying));
    }

    [Fact]
    public void SavedGroupsAndTagChecksFollowACrossFade()
    {
        StateDraft walk = body.State("Walk", At(0), "Locomotion"), rest = body.State("Rest", At(0));
        walk.To(rest);
        Start();
        var blender = new GroupBlenderBase<Amount> { animator = animator };
        blender.groups.Add(new() { groupSetting = new(8) });
        blender.groups[0].animatorStateGroup.animatorStates = GraphNodeDraft.SetOf(walk);
        blender.BeforeSave();
        blender.groups.Clear();
        blender.AfterLoad();
        model.Add(blender);
        var check = new MobCharacterAnimationStateCheck { allowedToMoveStates = GraphNodeDraft.SetOf(walk) };
        check.Setup(animator);
        RunFrames(2);

        Assert.Equal(6, blender.CalculateBlendedGroupSetting().value, 3);
        Assert.Equal((true, false), (check.IsInLocomotion(out float weight), check.IsInLocomotion(strict: true)));
        Assert.Equal((0.75f, true, false), (weight, check.CanMove(), check.CanTurn()));
    }

    [Theory]
    [InlineData(90, 90)]
    [InlineData(120, 60)]
    [InlineData(180, 0)]
    public void AnAimFarRoundIsPulledForward(float degrees, float expected)
    {
        var target = Quaternion.Euler(0, degrees, 0) * Vector3.forward;
        var aim = CharacterPoseHandler.GetClampedAimTarget(Vector3.forward, Vector3.Zero, target, 0.5f);
        Assert.Equal(expected, Maths.Angle(Vector3.forward, aim), 0.01f);
    }

    [Fact]
    public void AGraphReadBackFromABundleRuns()
    {
        StoredTypes.Register(typeof(ZuAnimator).Assembly);
        var rest = body.State("Rest", At(0));
        var space = Motion.Space(graph.Float("X"), graph.Float("Y", 1), 2, (-1, 0, At(-1)), (1, 0, At(1)), (0, 2, At(4)));
        rest.To(body.Machine("Moving").State("Move", space).Then(rest, at: 5));
        var built = graph.Build();
        body.machine.components = [.. body.machine.components.Where(each => each != heard)];

        byte[] packed = BundlePacker.PackAlone("graphs", AssetsOf(built, []));
        var loaded = Bundle.Open(packed).Load<ZuAnimatorGraph>("Test");
        model.With(new Rig(), new ZuAnimator { animatorGraph = loaded }).MoveTo(Scenes.active!);
        RunSeconds(0.5f);
        Assert.Equal(2, hips, 3);
    }

    static HashSet<Asset> AssetsOf(object? value, HashSet<Asset> found)
    {
        if (value is null or IConvertible || (value is Asset asset && !found.Add(asset))) return found;

        var parts = value as IEnumerable ?? StoredFields.Of(value.GetType()).Select(field => field.GetValue(value));
        foreach (object? part in parts) AssetsOf(part, found);
        return found;
    }

    Clip At(float x) =>
        new ClipBuilder(
            model, "At", 1, loops: true).Key(0, new KeyPose().Move("Hips", x, 0, 0).Move("Arm", x, 0, 0)).Build();

    void Start()
    {
        model.With(new Rig { appliesRootMotion = true }, animator = new ZuAnimator { animatorGraph = graph.Build() });
        animator.BeforeSave();
        model.MoveTo(Scenes.active!);
    }

    struct Amount(float value) : IGroupSettingArithmetic<Amount>
    {
        public float value = value;

        public void Reset() => value = 0;

        public readonly Amount Add(Amount other) => new(value + other.value);

        public readonly Amount Multiply(float scalar) => new(value * scalar);
    }

    sealed class Recorder : ZuAnimatorComponent
    {
        public List<(bool isEntry, int state)> calls { get; } = [];

        public override bool sharedBetweenAnimators => true;

        public override void OnEnterState(
            ZuAnimator _, ZuAnimatorStateInfo state, bool isCurrent, int layer, float step) =>
            calls.Add((true, state.statePathHash));

        public override void OnExitState(
            ZuAnimator _, ZuAnimatorStateInfo state, bool isCurrent, int layer, float step) =>
            calls.Add((false, state.statePathHash));
    }

    sealed class Counter : AnimatorEvent
    {
        public float at;
        public int count;

        public override float GetTriggerTime() => at;

        public override void Trigger(ZuAnimator _, ZuAnimatorStateInfo state, bool isCurrent, int layer, float step) =>
            count++;
    }
}
