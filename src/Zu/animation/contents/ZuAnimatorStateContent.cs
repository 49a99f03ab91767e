using ZuEngine.Poses;
using ZuFsm;

namespace ZuAnimation;

/// <summary>What a state plays. It is shared by every animator that runs the graph.</summary>
public abstract class ZuAnimatorStateContent : ZuFsmStateContent
{
    public abstract ZuAnimatorRuntimePlayableState CreateRuntimePlayableState(
        int layerIndex, ZuAnimatorState state, ZuAnimator animator, PoseGraph graph);

    /// <summary>With a null for each leaf that has no clip.</summary>
    public abstract List<Clip?> GetClips();
}
