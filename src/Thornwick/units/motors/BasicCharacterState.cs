namespace Thornwick;

/// <summary>How a character turns in some animation state.</summary>
public record struct BasicCharacterState(float maxAngleToForward, float rotateSpeed)
{
    /// <summary>Degrees by which the body may lead the look direction.</summary>
    public float maxAngleToForward = maxAngleToForward;

    /// <summary>Degrees per second.</summary>
    public float rotateSpeed = rotateSpeed;

    public readonly BasicCharacterState Add(BasicCharacterState other) =>
        new(maxAngleToForward + other.maxAngleToForward, rotateSpeed + other.rotateSpeed);

    public readonly BasicCharacterState Multiply(float scalar) => new(maxAngleToForward * scalar, rotateSpeed * scalar);
}
