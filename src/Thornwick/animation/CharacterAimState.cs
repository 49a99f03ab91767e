namespace Thornwick;

/// <summary>How the upper body follows the aim in some animation state.</summary>
public record struct CharacterAimState(float aimTargetClampWeight, float bodyAimWeight)
{
    /// <summary>How strongly the aim point is pulled towards the facing direction.</summary>
    public float aimTargetClampWeight = aimTargetClampWeight;

    public float bodyAimWeight = bodyAimWeight;

    public readonly CharacterAimState Add(CharacterAimState otherGroup) =>
        new(aimTargetClampWeight + otherGroup.aimTargetClampWeight, bodyAimWeight + otherGroup.bodyAimWeight);

    public readonly CharacterAimState Multiply(float scalar) =>
        new(aimTargetClampWeight * scalar, bodyAimWeight * scalar);
}
