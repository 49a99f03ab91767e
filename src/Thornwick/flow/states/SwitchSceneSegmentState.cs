/*
 * Polls on the master until no segment switch is pending and the current segment is fully
 * activated, then asks for its own segment and leaves within the same decision. Without a segment
 * manager it keeps waiting.
 */
using ZuUtility;

namespace Thornwick;

/// <summary>Sends everybody to another segment, once any earlier switch is over.</summary>
[GameFlowStateDefinition("Switch Scene Segment")]
public sealed class SwitchSceneSegmentState : MasterFlowState<SwitchSceneSegmentStateContext>
{
    public SceneField nextSceneSegment = new();

    protected override void Decide(SwitchSceneSegmentStateContext context)
    {
        var segments = SceneSegmentManager.instance;
        if (segments == null || segments.IsSceneSegmentSwitchPended()
            || !segments.IsCurrentSceneSegmentActivationComplete()) return;

        // If the segment is already the current one, no switch is requested.
        if (segments.GetCurrentSceneSegment() != nextSceneSegment.scenePath)
            segments.SetCurrentSceneSegment(nextSceneSegment.scenePath);
        context.GotoNextState();
    }
}

public sealed class SwitchSceneSegmentStateContext : GameFlowStateContext;
