namespace Thornwick;

/// <summary>Undoes, late in each frame, whatever has moved its entity against its parent.</summary>
public sealed class KeepTransform : Behaviour
{
    Vector3 localPosition;
    Quaternion localRotation;

    protected override void Created() =>
        (localPosition, localRotation) = (transform.localPosition, transform.localRotation);

    protected override void LateTick() =>
        (transform.localPosition, transform.localRotation) = (localPosition, localRotation);
}
