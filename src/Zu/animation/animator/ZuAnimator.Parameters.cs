/*
 * Passes parameter reads and writes on to the blackboard and blends the values that animation
 * curves drive. Ordinary access goes through readyBlackboard, which is null until Initialize has
 * finished. Curve writes go through SetAnimatedParameterValue, which relies on Evaluate to clear
 * animatedParameters before each step.
 */
using ZuFsm;

namespace ZuAnimation;

// Until the animator is initialised, reads give defaults and writes are dropped.
public partial class ZuAnimator
{
    readonly Dictionary<string, int> parameterIdByUID = [];
    /// <summary>
    /// The parameters that curves have written since the last Evaluate began.
    /// </summary>
    readonly HashSet<int> animatedParameters = [];

    public ZuAnimatorBlackboard? blackboard { get; private set; }

    /// <summary>
    /// Initialize sets the blackboard before it starts the state machines and the flag only
    /// afterwards, so these accessors still give defaults during that start.
    /// </summary>
    ZuAnimatorBlackboard? readyBlackboard => isInitialized ? blackboard : null;

    public bool GetBool(int id) => readyBlackboard?.GetBool(id) ?? false;

    public int GetInteger(int id) => readyBlackboard?.GetInt(id) ?? 0;

    public float GetFloat(int id) => readyBlackboard?.GetFloat(id) ?? 0;

    public void SetBool(int id, bool value) => readyBlackboard?.SetBool(id, value);

    public void SetInteger(int id, int value) => readyBlackboard?.SetInt(id, value);

    public void SetFloat(int id, float value) => readyBlackboard?.SetFloat(id, value);

    /// <inheritdoc cref="IBlackboard.SetFloat"/>
    public void SetFloat(int id, float value, float dampTime, float deltaTime) =>
        readyBlackboard?.SetFloat(id, value, dampTime, deltaTime);

    public void SetTrigger(int id) => readyBlackboard?.SetTrigger(id);

    public void ResetTrigger(int id) => readyBlackboard?.ResetTrigger(id);

    public bool HasParameter(int id) => readyBlackboard?.HasParameter(id) ?? false;

    public bool GetParameterType(int id, out ZuFsmGraphParameterType type)
    {
        // The null-conditional call below may not run, so the out value needs a default first.
        type = ZuFsmGraphParameterType.Float;
        return readyBlackboard?.GetParameterType(id, out type) ?? false;
    }

    /// <summary>The first curve to write after a step replaces the value, and the others add to it.</summary>
    public void SetAnimatedParameterValue(int layerIndex, float weight, string parameterUID, float value)
    {
        if (!parameterIdByUID.TryGetValue(parameterUID, out int id))
        {
            // An unknown UID is not remembered and is looked up again next time.
            if (_animatorGraph?.GetAnimatorGraphParameter(parameterUID).parameter is not { } parameter) return;

            parameterIdByUID[parameterUID] = id = NameHash.Of(parameter.name);
        }

        // Add returns true only for the first write of a step. On a layer of weight 1, a value of
        // 4 at weight 0.25 sets 1, and then 8 at weight 0.75 raises it to 7.
        float soFar = animatedParameters.Add(id) ? 0 : GetFloat(id);
        SetFloat(id, soFar + GetLayerWeight(layerIndex) * weight * value);
    }

    public bool IsParameterControlledByCurve(int parameterID) => animatedParameters.Contains(parameterID);
}
