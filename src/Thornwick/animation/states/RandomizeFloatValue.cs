/*
 * Draws a number from the range on each state entry and writes it to the animator parameter of the
 * given name.
 */
using ZuAnimation;

namespace Thornwick;

/// <summary>Draws a float parameter anew on each entry.</summary>
public sealed class RandomizeFloatValue : ZuAnimatorComponent
{
    public string targetFloatValueName = "";
    public Range range;
    public bool roundToInt;

    public override void OnEnterState(
        ZuAnimator animator, ZuAnimatorStateInfo stateInfo, bool isCurrentState, int layerIndex, float deltaTime)
    {
        float value = range.GetRandom();
        // MathF.Round takes halves to the even neighbour: 2.5 becomes 2, and 3.5 becomes 4.
        animator.SetFloat(NameHash.Of(targetFloatValueName), roundToInt ? MathF.Round(value) : value);
    }
}
