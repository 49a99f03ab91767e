/*
 * Checks what a KeyframeAnimatorSynchronization writes about an animator and what it does with
 * such a report. Report shows a state, fills a keyframe from it and passes that through a
 * NetBuffer into a second keyframe. Apply then puts the same animator somewhere else and plays the
 * received keyframe back, so a test sees only what the report brought about.
 */
using ZuAnimation;
using ZuFsm;
using ZuNet;
using ZuSynchronization;

namespace Thornwick.Authoring.Tests;

/// <summary>One animator plays the owner, and then the remote copy that gets the owner's report.</summary>
public sealed class AnimatorSyncTests : AnimatorTest
{
    static readonly int weapon = NameHash.Of("Weapon");

    readonly StateDraft rest, second, flash;
    readonly KeyframeAnimatorSynchronization sync;
    ulong reportCount;

    public AnimatorSyncTests()
    {
        rest = body.State("Rest", At(0));
        second = body.State("Second", At(1));
        flash = body.State("Flash", At(2, seconds: 0.1f));
        // The trigger is not set by any test. The transition is there for its 0.25 seconds, which
        // a reported change from Rest to Second takes as its fade, while Flash has no transition
        // from Rest and gets 0.2.
        rest.To(second, 0.25f).When(graph.Trigger("Never"));
        graph.Layer("Action").State("Empty");
        graph.Int("Weapon");
        Start();
        model.Add<KeyframeSynchronizationHandler>();
        sync = model.Add(AnimatorBaking.Synchronizer(animator, "Weapon"));
    }

    [Theory]
    [InlineData(false, 0.3f, 0.25f)]
    [InlineData(true, -0.1f, 0.2f)]
    public void AReportedStateStartsAnIntervalBehindButAtMostHalfAPass(bool isShort, float start, float fadeSeconds)
    {
        var state = isShort ? flash : second;
        Apply(Report(state, 0.4f), whileAt: (rest, 0));

        Assert.Equal(state.hash, heading);
        // The report says 0.4. Second lasts one second and starts 0.1 behind, at 0.3; for Flash,
        // 0.1 seconds would be a whole pass, so it goes back by half a pass to -0.1.
        Assert.Equal(start, animator.GetNextAnimatorStateInfo(0).normalizedTime, 3);
        Assert.Equal(fadeSeconds, animator.GetAnimatorTransitionInfo(0).duration, 3);
    }

    [Theory]
    [InlineData(0.6f, false)]
    [InlineData(0.8f, true)]
    public void APlayingStateIsCorrectedOnlyBeyondTheMargin(float playedTo, bool isCorrected)
    {
        Apply(Report(second, 0.4f), whileAt: (second, playedTo));
        Assert.Equal(isCorrected, animator.IsInTransition(0));
    }

    [Fact]
    public void AStateWhoseTimeIsNotSyncedStartsAtZeroAndIsReplayedOnlyForARestart()
    {
        sync.statesIgnoringNormalizedTimeSync = GraphNodeDraft.SetOf(second);
        foreach (var (time, isReplayed) in ((float, bool)[])[(0.4f, true), (0.9f, false), (0.2f, true), (float.NaN, false)])
        {
            Apply(Report(second, time), whileAt: (rest, 0));
            // A time below the last one reported counts as a restart, so 0.2 after 0.9 replays
            // while 0.9 after 0.4 and NaN do not. The time is 0 either way, since without a replay
            // Rest stays where Apply put it.
            Assert.Equal((isReplayed, 0), (heading == second.hash, animator.GetDestinationStateInfo(0).normalizedTime));
        }
    }

    [Fact]
    public void ParametersWeightsAndAnEmptyLayerSurviveTheWire()
    {
        Assert.Same(animator.animatorGraph, sync.GetAnimatorGraph());
        animator.SetInteger(weapon, -7);
        animator.SetLayerWeight(1, 0.25f);
        var report = Report(rest, 0);
        // The live values are changed after the report is taken, so the -7 and the 0.25 can come
        // only from the report.
        animator.SetInteger(weapon, 0);
        animator.SetLayerWeight(1, 1);
        Apply(report, whileAt: (rest, 0));
        Assert.Equal((1u, -7), (report.emptyStateInfos, animator.GetInteger(weapon)));
        Assert.False(animator.IsInTransition(1));

        sync.UpdateAnimator(0.1f);
        // The weight falls from 1 by 0.6 in a tenth of a second. A second such step would
        // overshoot, so it lands exactly on 0.25.
        Assert.Equal(0.4f, animator.GetLayerWeight(1), 3);
        sync.UpdateAnimator(0.1f);
        Assert.Equal(0.25f, animator.GetLayerWeight(1));
    }

    [Fact]
    public void AKeyframeCarriesOnlyWhatTheSettingsNameAndIsReadBackWhole()
    {
        foreach (var layer in sync.layerInfos)
            (layer.useEmptyState, layer.useHalfPrecisionForNormalizedTime) = (false, false);
        sync.parameterInfos =
        [
            new()
            {
                parameterHash = NameHash.Of("Speed"), synchronize = true, type = ZuFsmGraphParameterType.Float,
                useHalfPrecision = true,
            },
            new() { parameterHash = NameHash.Of("Armed"), synchronize = true, type = ZuFsmGraphParameterType.Bool },
        ];
        Show(second, 0.3f);
        KeyframeAnimatorSynchronization.AnimatorSynchronizationKeyframe sent = new(), received = new();
        var wire = new NetBuffer();
        sync.PopulateSyncKeyframe(sent);
        sent.Serialize(wire);

        // Mask, then hash and float time of both layers, the second layer's half weight, a half and a bit.
        int hashBits = sent.animatorLayerSyncInfos.Sum(item => VarBits((uint)item.fullPathHash!.Value));
        // Besides the hashes this makes 8 + 64 + 32 + 1 = 105 bits.
        Assert.Equal(VarBits(0) + hashBits + 2 * 32 + 2 * 16 + 1, wire.lengthBits);
        // The bit total leaves no room for counts or settings, so the new keyframe must get its
        // layout from the synchronizer before it reads.
        sync.OnCreatedKeyframe(received);
        received.Deserialize(wire);
        Assert.Equal(wire.lengthBits, wire.position);
        Assert.Equal(sent.animatorLayerSyncInfos, received.animatorLayerSyncInfos);
        Assert.Equal(sent.animatorParameterSyncInfos, received.animatorParameterSyncInfos);

        static int VarBits(uint value)
        {
            // Seven bits of the value go into each byte: 127 takes one byte, 128 takes two, and
            // zero still takes one.
            int bytes = 1;
            while ((value >>= 7) != 0) bytes++;
            return 8 * bytes;
        }
    }

    [Fact]
    public void TheNewerOfTwoKeyframesIsAppliedAndTheOlderNeverAfterwards()
    {
        var (older, newer) = (Report(second, 0.4f), Report(flash, 0.2f));
        sync.ApplyKeyframePlayback(older, newer, 0, 0);
        sync.ApplyKeyframePlayback(older, null, 0, 0);
        Assert.Equal(flash.hash, sync.layerInfos[0].currentStateFullPathHash);
    }

    KeyframeAnimatorSynchronization.AnimatorSynchronizationKeyframe Report(StateDraft state, float time)
    {
        Show(state, time);
        KeyframeAnimatorSynchronization.AnimatorSynchronizationKeyframe sent = new(), received = new();
        var wire = new NetBuffer();
        sync.PopulateSyncKeyframe(sent);
        sent.Serialize(wire);
        sync.OnCreatedKeyframe(received);
        received.Deserialize(wire);
        // Rising numbers make a later report the newer one.
        received.localKeyframeID = ++reportCount;
        return received;
    }

    void Apply(SyncKeyframe report, (StateDraft state, float time) whileAt)
    {
        // Building the report has left the animator in the reported state, so it must be moved
        // away before the report is applied.
        Show(whileAt.state, whileAt.time);
        sync.ApplyKeyframePlayback(report, null, 0, 0);
        sync.UpdateAnimator(0);
        animator.Evaluate(0);
    }

    void Show(StateDraft state, float time)
    {
        animator.Play(state.hash, 0, time);
        animator.Evaluate(0);
    }
}
