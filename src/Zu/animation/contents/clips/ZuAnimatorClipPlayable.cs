using ZuEngine.Poses;

namespace ZuAnimation;

/// <summary>Wraps a clip's node, and writes its parameter curves in proportion to how much it shows.</summary>
public sealed class ZuAnimatorClipPlayable(ZuAnimator animator, ZuAnimatorClipStateContent content, int layerIndex)
    : PoseScript
{
    readonly float length = content.clip!.length;
    ScriptNode self = null!;

    public override void OnCreated(ScriptNode node)
    {
        self = node;
        node.passesTimeOn = true;
        node.Wrap(content.CreateClipNode(node.graph));
    }

    public override void OnPrepare(float deltaTime, float effectiveWeight)
    {
        float phase = length > 0 ? Maths.Wrap(self.time / length, 1) : 0;
        foreach (var animated in content.animatedParameters)
        {
            animator.SetAnimatedParameterValue(
                layerIndex, effectiveWeight, animated.parameterUID, animated.parameterCurve.Evaluate(phase));
        }
    }
}
