using ZuFsm;

namespace ZuAnimation;

/// <summary>
/// Where a state lies in its graph. Its path is the layer, the nested machines and its name, joined by dots.
/// </summary>
public sealed class AnimatorGraphStateInfo
{
    public int layerIndex;
    public string path = "";
    public int pathHash;
    public int tagHash;
    public ZuAnimatorLayer? layer;
    public ZuFsmStateMachine? stateMachine;

    /// <summary>From the containing machine out to the layer's root.</summary>
    public ZuFsmStateMachine[] parentStateMachines = [];

    public ZuAnimatorState? state;
}

/// <summary>Where a state machine lies in its graph.</summary>
public sealed class AnimatorGraphStateMachineInfo
{
    public int layerIndex;
    public string path = "";
    public int pathHash;
    public AnimatorGraphStateMachineInfo? parentStateMachineInfo;
    public ZuAnimatorLayer? layer;
    public ZuFsmStateMachine? stateMachine;

    /// <summary>From the enclosing machine out to the layer's root; empty for the root.</summary>
    public ZuFsmStateMachine[] parentStateMachines = [];
}

/// <summary>A parameter and its id, which is the hash of its name.</summary>
public readonly record struct ZuAnimatorGraphParameter(int id, ZuFsmGraphParameter? parameter);

/// <summary>One kind of content that a blend tree may hold.</summary>
public readonly record struct ZuAnimatorBlendTreeElementTypeDefinition(string name, Type animatorStateContentType);
