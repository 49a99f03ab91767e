using ZuAnimation.GroupBlender;

namespace Thornwick;

/// <summary>How a mob turns and aims in a group of animation states.</summary>
public record struct MobState(BasicCharacterState basicState, CharacterAimState aimState)
    : IGroupSettingArithmetic<MobState>
{
    public BasicCharacterState basicState = basicState;
    public CharacterAimState aimState = aimState;

    public void Reset() => this = default;

    public readonly MobState Add(MobState otherGroup) =>
        new(basicState.Add(otherGroup.basicState), aimState.Add(otherGroup.aimState));

    /// <summary>Never scales up.</summary>
    public readonly MobState Multiply(float scalar) =>
        scalar > 1 ? this : new(basicState.Multiply(scalar), aimState.Multiply(scalar));
}
