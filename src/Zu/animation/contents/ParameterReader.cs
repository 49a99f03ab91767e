namespace ZuAnimation;

/// <summary>
/// A float parameter that may stand in for an authored value. One that the graph lacks counts as switched off.
/// </summary>
readonly struct ParameterReader(ZuAnimator animator, string uid, bool isActive)
{
    readonly int id = isActive ? animator.animatorGraph!.GetAnimatorGraphParameter(uid).id : 0;

    public float Or(float authored) => id == 0 ? authored : animator.GetFloat(id);
}
