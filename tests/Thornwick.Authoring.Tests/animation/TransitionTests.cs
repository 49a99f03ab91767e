/*
 * Checks when transitions start, how they weigh their two states and what may cut them short. Each
 * test drafts states under body, runs a few frames of 0.025 s, often changes a parameter in the
 * middle of a fade, and then reads current for the state being played or heading for the one being
 * faded to.
 */
using ZuAnimation;
using static ZuAnimation.ZuTransitionInterruptionSource;

namespace Thornwick.Authoring.Tests;

public sealed class TransitionTests : AnimatorTest
{
    [Theory]
    [InlineData(ZuTransitionMode.Linear, 0.25f)]
    [InlineData(ZuTransitionMode.Sinusoidal, 0.1464f)]
    public void ADefaultFadeLastsATenthOfASecondAndWeighsByItsCurve(ZuTransitionMode mode, float afterAQuarter)
    {
        StateDraft a = body.State("A", At(0)), b = body.State("B", At(1));
        // The transition is built by hand so that its duration keeps the default.
        a.state.transitions =
            [new ZuAnimatorStateTransition { destinationState = b.state, hasExitTime = false, transitionMode = mode }];
        Start();
        RunFrames(2);
        // The first frame starts the fade and the second takes it a quarter of the way, 0.025 of
        // 0.1 s. The sinusoidal curve makes that (1 - cos(45°)) / 2 = 0.1464.
        Assert.Equal(afterAQuarter, hips, 3);
        Assert.Equal(1 - afterAQuarter, GraphNodeDraft.SetOf(a).GetWeight(animator), 3);

        // Three more quarters complete the fade.
        RunFrames(3);
        Assert.Equal((b.hash, false), (current.statePathHash, animator.IsInTransition(0)));
    }

    [Theory]
    [InlineData(None, "B")]
    [InlineData(SourceState, "From A")]
    [InlineData(NextState, "From B")]
    [InlineData(SourceStateThenNextState, "From A")]
    [InlineData(NextStateThenSourceState, "From B")]
    public void TheRunningFadeSaysWhoseTransitionsMayCutItShort(ZuTransitionInterruptionSource source, string winner)
    {
        StateDraft a = body.State("A", At(0)), b = body.State("B", At(0));
        // Until Cut is set only the fade to B can start. Setting it makes a transition out of A
        // and one out of B ready in the same step, so the interruption source alone picks the
        // winner; with None the fade to B goes on.
        a.To(body.State("From A", At(0)), 1).When(graph.Bool("Cut"));
        a.To(b, 1).interruptionSource = source;
        b.To(body.State("From B", At(0)), 1).When(graph.Bool("Cut"));
        Start();
        RunFrames(2);
        animator.SetBool(NameHash.Of("Cut"), true);
        RunFrames();
        Assert.Equal(NameHash.Of($"Base.{winner}"), heading);
    }

    [Theory]
    [InlineData(true, "B")]
    [InlineData(false, "Lesser")]
    public void AnOrderedFadeYieldsOnlyToThoseRankedBeforeIt(bool isOrdered, string winner)
    {
        var a = body.State("A", At(0));
        // Setting Cut takes away this transition's own condition and leaves Lesser, which has
        // none, as the only candidate. Lesser ranks after B, so an ordered fade ignores it.
        a.To(body.State("B", At(0)), 1).When(!graph.Bool("Cut")).Interruptible().orderedInterruption = isOrdered;
        a.To(body.State("Lesser", At(0)), 1);
        Start();
        RunFrames(2);
        animator.SetBool(NameHash.Of("Cut"), true);
        RunFrames();
        Assert.Equal(NameHash.Of($"Base.{winner}"), heading);
    }

    [Fact]
    public void ATriggerStaysSetUntilItsFadeEndsAndAnAnyStateTransitionSparesItsOwnTarget()
    {
        int go = NameHash.Of("Go");
        body.State("A", At(0));
        var b = body.State("B", At(0));
        body.FromAnyState(b).When(graph.Trigger("Go"));
        Start();
        animator.SetTrigger(go);
        // Three frames end within the fade, which has not yet used up the trigger.
        RunFrames(3);
        Assert.True(animator.GetBool(go));
        RunFrames(3);
        Assert.False(animator.GetBool(go));

        // B is already the current state, so the transition from any state must not restart it.
        animator.SetTrigger(go);
        RunFrames();
        Assert.Equal((b.hash, false), (current.statePathHash, animator.IsInTransition(0)));
    }

    [Theory]
    [InlineData(0.49f, "Base.Gaits.Walk")]
    [InlineData(0.5f, "Base.Gaits.Run")]
    public void AMachineIsEnteredAndLeftByItsOwnTransitions(float pace, string entered)
    {
        StateDraft idle = body.State("Idle", At(0)), after = body.State("After", At(0));
        var gaits = body.Machine("Gaits");
        // Walk is added first and is where the machine starts if no entry condition holds.
        gaits.State("Walk", At(0));
        // Above(0.5f) includes the limit itself: 0.5 enters Run, 0.49 does not.
        gaits.EnterAt(gaits.State("Run", At(0))).When(graph.Float("Pace", pace).Above(0.5f));
        // A transition without a destination leads out of the machine, and ExitTo says where that
        // goes. It is due at 1.5, between the 1.4 and 1.6 at which the test looks.
        gaits.To(null, 0).After(1.5f);
        gaits.ExitTo(after);
        idle.To(gaits, 0);
        Start();
        RunSeconds(1.4f);
        Assert.Equal(NameHash.Of(entered), current.statePathHash);
        RunSeconds(0.2f);
        Assert.Equal(after.hash, current.statePathHash);
    }
}
