/*
 * Plays small graphs frame by frame and checks fades, layer masks, root motion, events, group
 * blending and the saving of graphs and clips. Most tests draft states on the inherited body
 * layer, call Start to build the graph and put the model into the scene, then run frames and read
 * the pose, the state info or the calls that heard recorded. States must be drafted before Start.
 * A frame lasts 0.025 seconds unless a test changes it, so a default fade takes four, and each
 * state's clip holds its own x, which lets hips tell the blend weights.
 */
using System.Text.Json;
using ZuAnimation;
using ZuAnimation.GroupBlender;
using ZuEngine.Poses;
using ZuFsm;

namespace Thornwick.Authoring.Tests;

public sealed class AnimatorTests : AnimatorTest
{
    [Fact]
    public void AnInterruptedFadeGoesOnFromThePoseLastSeen()
    {
        StateDraft a = body.State("A", At(0)), b = body.State("B", At(4)), c = body.State("C", At(-4));
        a.To(b);
        Start();
        RunFrames(2);
        // One quarter of the fade from 0 to 4 has passed.
        Assert.Equal(1, hips, 3);

        animator.CrossFadeInFixedDuration(c.hash, 1);
        RunFrames(2);
        // A fade that began at the pose of A, B or C would show about 0, 4 or -4 here, not the
        // mixture.
        Assert.Equal(1, hips, 0.1f);
        RunSeconds(1.1f);
        Assert.Equal(-4, hips, 3);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(-1, 1)]
    public void AFrozenPoseWithoutADurationGivesWayAtOnce(float duration, float timeScaleAfterFreezing)
    {
        StateDraft a = body.State("A", At(0)), b = body.State("B", At(4)), c = body.State("C", At(-4));
        a.To(b);
        Start();
        RunFrames(2);

        animator.CrossFadeInFixedDuration(c.hash, duration);
        RunFrames();
        // With a duration of 0 this makes the step 0 as well, so elapsed time over duration would
        // be 0 / 0. The check for a finite position below would catch a NaN that came of it.
        Clock.timeScale = timeScaleAfterFreezing;
        RunFrames();
        Clock.timeScale = 1;
        RunFrames(2);
        Assert.False(animator.animatorPlayable!.IsInSnapshotTransition(0));
        Assert.True(model.transform.position.isFinite);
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
        // The mask keeps the hips at the base layer's 1. The arm is replaced by 5, or, when
        // additive, gets the difference from the reference on top: 1 + (5 - 2) = 4.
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
        // Forty frames are one second, or two loops of 2 units each, so the travel curve's
        // argument runs from 0 to 1 over a loop and is not in seconds.
        AssertNear(new(0, 0, 4), model.transform.position);

        animator.Play(run.hash, 0, 0);
        RunFrames(2);
        // One frame's travel is 0.1. The restart must not take back the distance already run.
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
        // Twenty frames are half of the one-second loop, and the time reads +0.5 although the
        // tree's speed is -1.
        Assert.Equal(0.5f, animator.GetCurrentAnimatorStateInfo(0).normalizedTime, 3);

        animator.Play(stopped.hash);
        RunFrames();
        animator.CrossFade(back.hash, 0.2f);
        // The state being left has speed 0, yet the fade must be over within this time, for only
        // then is the state faded to the current one.
        RunSeconds(0.25f);
        Assert.Equal(back.hash, animator.GetCurrentAnimatorStateInfo(0).statePathHash);
    }

    [Fact]
    public void ACircularMachineSearchEndsAtTheDefaultState()
    {
        var home = body.State("Home", At(0));
        var hollow = body.Machine("Hollow");
        var inner = hollow.Machine("Inner").State("S", At(1));
        // This leads out of the state without naming another. Hollow has no state but the one
        // within Inner, so looking for a successor there comes round to the same place.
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
        // The fade is shorter than one frame, so a single step ends it and also makes the cut from
        // B to C.
        animator.CrossFadeInFixedDuration(b.hash, 0.01f);
        RunFrames(2);
        Assert.Equal([(true, a.hash), (false, a.hash), (true, b.hash), (false, b.hash), (true, c.hash)], heard.calls);
    }

    [Fact]
    public void AStateWhoseFadeEndsIsExitedEvenIfItsSuccessorIsCutFromAtOnce()
    {
        StateDraft a = body.State("A", At(0)), b = body.State("B", At(0)), c = body.State("C", At(0));
        a.To(b);
        b.To(c, 0);
        Start();
        RunSeconds(0.2f);
        // This fade spans several frames, so B is entered while A still plays. A's exit must still
        // come before B's, although B is cut from as soon as the fade ends.
        Assert.Equal([(true, a.hash), (true, b.hash), (false, a.hash), (false, b.hash), (true, c.hash)], heard.calls);
    }

    [Theory]
    [InlineData(30)]
    [InlineData(45)]
    [InlineData(60)]
    public void EveryEventFiresOnce(int frameRate)
    {
        // At 180 events a second, 6, 4 or 3 fall into each frame at the three rates, and many lie
        // right on a frame's edge, where one could be missed or fired twice. The times run to
        // almost 2 in a one-second loop, so they also cover the second pass.
        Counter[] events = [.. Enumerable.Range(0, 360).Select(i => new Counter { at = i / 180f })];
        body.State("A", At(0)).With(events);
        host.frameSeconds = 1f / frameRate;
        Start();
        RunSeconds(3);
        Assert.All(events, each => Assert.Equal(1, each.count));
    }

    [Theory]
    [InlineData(1, 11)]
    [InlineData(0.5f, 21)]
    [InlineData(0, null)]
    public void AnEventWaitsLongerInASlowedAnimatorAndNeverComesInAStoppedOne(float speed, int? frame)
    {
        var cast = new Counter { at = 0.26f };
        body.State("Cast", At(0)).With(cast);
        Start();
        animator.speed = speed;
        // Time 0.26 is 10.4 frames at full speed, hence the 11th, and 20.8 at half speed, hence
        // the 21st. The cast to a nullable makes an event that never comes give null and not 0.
        Assert.Equal(frame, Enumerable.Range(1, 200).Cast<int?>().FirstOrDefault(_ =>
        {
            RunFrames();
            return cast.count > 0;
        }));
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void AnEventBehindThePointOfEntryIsMadeUpForOnlyIfItAsks(bool avoidsSkip, int count)
    {
        var early = new Counter { at = 0.3f, avoidSkipOnEnterState = avoidsSkip };
        body.State("A", At(0));
        var b = body.State("B", At(0)).With(early);
        Start();
        animator.CrossFade(b.hash, 0.1f, normalizedTimeOffset: 0.6f);
        // B plays on past 0.3 of its later loops, and the event still does not fire there.
        RunSeconds(2);
        Assert.Equal(count, early.count);
    }

    [Fact]
    public void EachExportIsWholeAndNamesOnlyGraphTypes()
    {
        var a = body.State("A");
        // The transition back to itself gives the export a cycle, which has to be written as a
        // reference to the state's id.
        a.To(a);
        var built = graph.Build();
        string text = ZuFsmGraphSerialization.Serialize(built);
        var root = JsonDocument.Parse(text).RootElement;
        Assert.Equal(
            (built.GetType().FullName, built.name),
            (root.GetProperty("$type").GetString(), root.GetProperty("name").GetString()));
        Assert.DoesNotContain("allowAnyStateTransition", text);
        Assert.DoesNotContain("isValid", text);
        var state = root.GetProperty("layers")[0].GetProperty("defaultState");
        var destination = state.GetProperty("transitions")[0].GetProperty("destinationState");
        Assert.Equal(state.GetProperty("$id").GetString(), destination.GetProperty("$ref").GetString());
        Assert.Equal(text, ZuFsmGraphSerialization.Serialize(built));

        var binder = new ZuFsmGraphSerializationBinder();
        // The type is found by its full name, whatever assembly the text names, and an unknown
        // name gives null.
        Assert.Equal(typeof(ZuFsmCondition), binder.BindToType("Elsewhere, Version=9.9.9.9", "ZuFsm.ZuFsmCondition"));
        Assert.Null(binder.BindToType(null, "ZuFsm.NoSuchThing"));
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
        // The run outlasts the one-second clip, so the switch has stopped and the pose it reached
        // stays.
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
        // With the list emptied, the groups can come back only from what BeforeSave wrote.
        blender.groups.Clear();
        blender.AfterLoad();
        model.Add(blender);
        var check = new MobCharacterAnimationStateCheck { allowedToMoveStates = GraphNodeDraft.SetOf(walk) };
        check.Setup(animator);
        RunFrames(2);

        // After two frames a quarter of the fade has passed, so Walk weighs 0.75 and gives 8 *
        // 0.75 = 6. Rest is in no group and adds nothing.
        Assert.Equal(6, blender.CalculateBlendedGroupSetting().value, 3);
        Assert.Equal(6, blender.GetBlendedGroupSetting().value, 3);
        Assert.Equal((true, false), (check.IsInLocomotion(out float weight), check.IsInLocomotion(strict: true)));
        // CanTurn is false because the check was given only states that allow moving.
        Assert.Equal((0.75f, true, false), (weight, check.CanMove(), check.CanTurn()));
    }

    // Weights given to one blend layer, then the record from below (10) as the layer leaves it.
    [Theory]
    [InlineData(new[] { 0.6f, 0.6f }, 0.6f * 1 + 0.4f * 2)]
    [InlineData(new[] { 0.3f, 0.995f }, 2f)]
    [InlineData(new[] { 0.5f }, 0.5f * 1 + 0.5f * 10)]
    [InlineData(new[] { 0.5f, 0.495f }, 0.5f * 1 + 0.5f * 2)]
    public void ABlendLayerSharesOutWhatItCoversAndLeavesTheRestToTheLayerBelow(float[] weights, float expected)
    {
        var layer = new GroupBlenderBase<Amount>.GroupLayerContribution();
        for (int i = 0; i < weights.Length; i++)
        {
            if (weights[i] > GroupBlenderBase<Amount>.ApproxOne) layer.SetContribution(new Amount(i + 1));
            else layer.SetContribution(weights[i], new Amount(i + 1));
        }

        var setting = new Amount(10);
        layer.AddContribution(ref setting);

        // A weight gets at most what the earlier ones left, so the second 0.6 counts as 0.4. A
        // weight above ApproxOne replaces what came before. A sum of 0.995 counts as full: the
        // last weight is raised from 0.495 to 0.5 and the 10 below does not show.
        Assert.Equal(expected, setting.value, 4);
    }

    [Fact]
    public void ABlenderCopiedBeforeItWasEverSavedKeepsItsGroups()
    {
        var walk = body.State("Walk", At(0));
        Start();
        var blender = new GroupBlenderBase<Amount> { animator = animator };
        blender.groups.Add(new() { groupSetting = new(8) });
        blender.groups[0].animatorStateGroup.animatorStates = GraphNodeDraft.SetOf(walk);

        // A copy is loaded from the fields it was given, and this one has no saved texts to go by.
        blender.AfterLoad();
        model.Add(blender);
        RunFrames(1);

        Assert.Equal(8, blender.CalculateBlendedGroupSetting().value, 3);
    }

    [Fact]
    public void AGraphReadBackFromABundleRuns()
    {
        StoredTypes.Register(typeof(ZuAnimator).Assembly);
        var rest = body.State("Rest", At(0));
        var space =
            Motion.Space(graph.Float("X"), graph.Float("Y", 1), 2, (-1, 0, At(-1)), (1, 0, At(1)), (0, 2, At(4)));
        rest.To(body.Machine("Moving").State("Move", space).Then(rest, at: 5));
        var built = graph.Build();
        // The recorder belongs to the test and is taken out before the assets are gathered and
        // packed.
        body.machine.components = [.. body.machine.components.Where(each => each != heard)];

        byte[] packed = BundlePacker.PackAlone("graphs", AssetsOf(built, []));
        var loaded = Bundle.Open(packed).Load<ZuAnimatorGraph>("Test");
        model.With(new Rig(), new ZuAnimator { animatorGraph = loaded }).MoveTo(Scenes.active!);
        RunSeconds(0.5f);
        // X is 0 and Y is 1, halfway between the point with 4 and the middle of the other two, so
        // the pose is 0.5 * 4 + 0.25 * 1 - 0.25 * 1 = 2. The way back to Rest, at 5, is not
        // reached in this time.
        Assert.Equal(2, hips, 3);
    }

    /// <summary>
    /// Gathers the assets that can be reached from a value through stored fields and collections.
    /// The set also marks what has been visited, so a path that comes back to an asset ends there.
    /// </summary>
    static HashSet<Asset> AssetsOf(object? value, HashSet<Asset> found)
    {
        // Strings are stopped here as IConvertible; otherwise they would be walked character by
        // character as collections.
        if (value is null or IConvertible || (value is Asset asset && !found.Add(asset))) return found;

        var parts = value as IEnumerable ?? StoredFields.Of(value.GetType()).Select(field => field.GetValue(value));
        foreach (object? part in parts) AssetsOf(part, found);
        return found;
    }

    internal struct Amount(float value) : IGroupSettingArithmetic<Amount>
    {
        public float value = value;

        public void Reset() => value = 0;

        public readonly Amount Add(Amount other) => new(value + other.value);

        public readonly Amount Multiply(float scalar) => new(value * scalar);
    }

    sealed class Counter : AnimatorEvent
    {
        public float at;
        /// <summary>
        /// A count, unlike a flag, also shows an event that fires twice.
        /// </summary>
        public int count;

        public override float GetTriggerTime() => at;

        public override void Trigger(ZuAnimator _, ZuAnimatorStateInfo state, bool isCurrent, int layer, float step) =>
            count++;
    }
}
