using ZuEngine.Poses;

namespace ZuAnimation;

/// <summary>Plays several contents in phase, mixed by weights that follow the animator's parameters.</summary>
public abstract class ZuAnimatorBlendTreeStateContentBase : ZuAnimatorStateContent
{
    /// <summary>Counts twice towards the state's length: once here and once in each child.</summary>
    public float speed = 1;

    public string speedMultiplierParameterUID = "";
    public bool speedMultiplierParameterActive;
    public string normalizedTimeParameterUID = "";
    public bool normalizedTimeParameterActive;
    public ZuAnimatorBlendTreeChildElement[] childElements = [];

    /// <summary>The weights can change while the blend position stands still.</summary>
    public virtual bool alwaysRefreshElementWeights => false;

    /// <summary>The weights are read from parameters, so they are taken afresh at every update.</summary>
    internal virtual bool readsWeightParameters => false;

    public abstract override void OnBeforeSerialize();

    public abstract override void OnAfterDeserialize();

    /// <summary>The result is shared by all animators, and lasts only until the next calculation.</summary>
    public abstract void CalculateWeights(ZuAnimator animator, Vector2 position);

    public abstract float GetCalculatedWeight(ZuAnimator animator, int index);

    public abstract string GetXParameterUID();

    public abstract string GetYParameterUID();

    public override ZuAnimatorRuntimePlayableState CreateRuntimePlayableState(
        int layerIndex, ZuAnimatorState state, ZuAnimator animator, PoseGraph graph) =>
        new ZuAnimatorRuntimeBlendTreePlayableState(layerIndex, state, animator, graph, this);

    public override List<Clip?> GetClips() => [.. childElements.SelectMany(child => child.element?.GetClips() ?? [])];
}

/// <summary>One child of a blend tree or blend space.</summary>
public sealed class ZuAnimatorBlendTreeChildElement
{
    /// <summary>Takes part at run time; worked out on saving.</summary>
    public bool isValid;

    /// <summary>The child's weight in a <see cref="ZuBlendType.Direct"/> tree.</summary>
    public string parameterUID = "";

    public Vector2 position;
    public ZuAnimatorStateContent? element;
}
