using ZuEngine.Poses;

namespace ZuAnimation;

/// <summary>Plays one clip. Without a clip it is the empty state, which lets the layers below show.</summary>
public class ZuAnimatorClipStateContent : ZuAnimatorStateContent
{
    public Clip? clip;
    public float speed = 1;
    public string speedMultiplierParameterUID = "";
    public bool speedMultiplierParameterActive;

    /// <summary>Added to every normalized time. Its parameter replaces it.</summary>
    public float cycleOffset;

    public string cycleOffsetParameterUID = "";
    public bool cycleOffsetParameterActive;
    public string normalizedTimeParameterUID = "";
    public bool normalizedTimeParameterActive;
    public bool footIK;
    public ZuAnimatedParameter[] animatedParameters = [];

    public override ZuAnimatorRuntimePlayableState CreateRuntimePlayableState(
        int layerIndex, ZuAnimatorState state, ZuAnimator animator, PoseGraph graph) =>
        new ZuAnimatorRuntimeClipPlayableState(layerIndex, animator, graph, this);

    public override List<Clip?> GetClips() => [clip];

    internal ClipNode CreateClipNode(PoseGraph graph) => new(graph, clip!) { plantsFeet = footIK };
}

/// <summary>A float parameter that follows a curve over each pass of a clip, from 0 to 1.</summary>
public sealed class ZuAnimatedParameter
{
    public string parameterUID = "";
    public Curve parameterCurve = new();
}
