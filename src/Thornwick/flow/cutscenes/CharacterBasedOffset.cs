namespace Thornwick;

/// <summary>How a mounted piece is shifted to fit one character.</summary>
public sealed class CharacterBasedOffset
{
    public CharacterItem? character;
    public Vector3 localPositionOffset;

    /// <summary>Euler angles.</summary>
    public Vector3 localRotationOffset;

    public Vector3 localScaleOffset = Vector3.One;
}
