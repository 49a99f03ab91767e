using ZuAnimation.GroupBlender;

namespace Thornwick;

/// <summary>How a hero turns and aims in a group of animation states.</summary>
public record struct GeneralPlayerState(BasicCharacterState basicState, CharacterAimState aimState)
    : IGroupSettingArithmetic<GeneralPlayerState>
{
    public BasicCharacterState basicState = basicState;
    public CharacterAimState aimState = aimState;

    public void Reset() => this = default;

    public readonly GeneralPlayerState Add(GeneralPlayerState otherGroup) =>
        new(basicState.Add(otherGroup.basicState), aimState.Add(otherGroup.aimState));

    /// <summary>Never scales up.</summary>
    public readonly GeneralPlayerState Multiply(float scalar) =>
        scalar > 1 ? this : new(basicState.Multiply(scalar), aimState.Multiply(scalar));
}
