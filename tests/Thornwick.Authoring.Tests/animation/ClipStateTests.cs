/*
 * Checks the lengths and times that a clip state works out from its authored content. The states
 * are created straight from the content, with no running animator, and are then given a normalized
 * time whose effect is read from their playable node.
 */
using ZuAnimation;
using ZuEngine.Poses;

namespace Thornwick.Authoring.Tests;

public sealed class ClipStateTests : AnimatorTest
{
    /// <summary>The node times that a clip state sets, with and without the speed's sign.</summary>
    [Theory]
    [InlineData(2f, 1f, 0f, 0.25f, 0.5f, 0.25f, 0.25f)]
    [InlineData(-2f, 1f, 0f, 0.25f, 0.5f, -0.25f, 0.25f)]
    [InlineData(1f, 2f, 0.5f, 0f, 2f, 1f, 1f)]
    [InlineData(-1f, 2f, 0.5f, 0f, 2f, -1f, 1f)]
    public void TheNodeTimeFollowsOffsetLengthAndTheSignOfTheSpeed(
        float speed, float seconds, float offset, float t, float length, float setTime, float resetTime)
    {
        var content = new ZuAnimatorClipStateContent { clip = At(0, seconds), speed = speed, cycleOffset = offset };
        var state = content.CreateRuntimePlayableState(0, null!, new ZuAnimator(), new PoseGraph());
        var node = state.GetPlayable()!;

        // Speed divides the length, 1 / 2 = 0.5, but lends the node time only its sign. That time
        // is (t + offset) * seconds: 0.25 * 1 in the first row, 0.5 * 2 = 1 in the third.
        Assert.Equal(length, state.GetLength(), 4);
        state.SetNormalizedTime(t);
        Assert.Equal(setTime, node.time, 4);
        state.ResetNormalizedTime(t);
        Assert.Equal(resetTime, node.time, 4);
        // The cycle offset stays out of the time read back.
        Assert.Equal(t, state.GetNormalizedTime());
    }

    [Fact]
    public void AStoppedOrEmptyStateAndAParentSpeed()
    {
        var graphOfNodes = new PoseGraph();
        var still = new ZuAnimatorClipStateContent { clip = At(0), speed = 0 }
            .CreateRuntimePlayableState(0, null!, new ZuAnimator(), graphOfNodes);
        // A state that stands still never reaches its end.
        Assert.Equal(float.PositiveInfinity, still.GetLength());

        var inTree = new ZuAnimatorClipStateContent { clip = At(0, 3), speed = 2 }
            .CreateRuntimePlayableState(0, null!, new ZuAnimator(), graphOfNodes);
        // The parent's speed multiplies the state's own: 3 / (2 * 0.5) = 3.
        inTree.UpdateParentSpeed(0.5f);
        Assert.Equal(3, inTree.GetLength(), 4);

        var empty = new ZuAnimatorClipStateContent().CreateRuntimePlayableState(0, null!, new ZuAnimator(), graphOfNodes);
        // Without a clip there is no node to move, so this has no effect and the time stays 0,
        // while the length falls back to 1.
        empty.SetNormalizedTime(0.5f);
        Assert.Null(empty.GetPlayable());
        Assert.False(empty.IsPlaying());
        Assert.Equal(0, empty.GetNormalizedTime());
        Assert.Equal(1, empty.GetLength());
    }
}
