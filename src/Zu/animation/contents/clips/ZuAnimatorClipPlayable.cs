/*
 * Sets up a script node around a clip's own node when it is created, then on each prepare samples
 * the parameter curves at the clip's phase and hands the values to the animator with the node's
 * effective weight.
 */
using ZuEngine.Poses;

namespace ZuAnimation;

/// <summary>Wraps a clip's node, and writes its parameter curves in proportion to how much it shows.</summary>
public sealed class ZuAnimatorClipPlayable(
    ZuAnimator animator, ZuAnimatorClipStateContent content, int layerIndex, PoseGraph graph) : PoseScript
{
    readonly ZuAnimator animator = animator;
    readonly ZuAnimatorClipStateContent content = content;
    readonly ClipNode mainPlayable = content.CreateClipNode(graph);
    ScriptNode self = null!;
    readonly int layerIndex = layerIndex;
    readonly float length = content.clip!.length;

    public override void OnCreated(ScriptNode node)
    {
        self = node;
        node.passesTimeOn = true;
        node.Wrap(mainPlayable);
    }

    public override void OnPrepare(float deltaTime, float effectiveWeight)
    {
        // Curves cover one pass from 0 to 1: 2.5 seconds into a 2 second clip is 1.25 passes, so
        // phase 0.25.
        float phase = Maths.Wrap(self.time / length, 1);
        foreach (var animated in content.animatedParameters)
        {
            animator.SetAnimatedParameterValue(
                layerIndex, effectiveWeight, animated.parameterUID, animated.parameterCurve.Evaluate(phase));
        }
    }
}
