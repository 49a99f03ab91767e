namespace Thornwick;

/// <summary>A rigid piece of a costume, which hangs on a mounting point and is hidden where there is none.</summary>
public sealed class CostumeMountingPoint : Component
{
    public string mountingPointIdentifier = "";
    public Vector3 localPositionOffset;

    /// <summary>Euler angles.</summary>
    public Vector3 localRotationOffset;

    public Vector3 localScaleOffset = Vector3.One;
    public List<CharacterBasedOffset> characterBasedOffsets = [];

    public (Vector3 position, Vector3 rotation, Vector3 scale) GetOffset(CharacterItem? character) =>
        character != null && characterBasedOffsets.Find(entry => entry.character == character) is { } own
            ? (own.localPositionOffset, own.localRotationOffset, own.localScaleOffset)
            : (localPositionOffset, localRotationOffset, localScaleOffset);

    /// <summary>The piece keeps its authored size and distance, whatever the scale of the bone.</summary>
    internal void Attach(CharacterMountingPoint? point, CharacterItem character)
    {
        entity.isActive = point != null;
        if (point == null) return;

        var (position, rotation, scale) = GetOffset(character);
        var boneScale = point.transform.worldScale;
        transform.SetParent(point.transform, keepWorldPose: false);
        (transform.localPosition, transform.localScale) = (position / boneScale, scale / boneScale);
        transform.localEuler = rotation;
    }
}
