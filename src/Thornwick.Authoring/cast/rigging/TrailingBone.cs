namespace Thornwick.Authoring;

/// <summary>
/// A bone whose loose end is on a spring and is held back by the air: a coat tail, a scarf, a lantern.
/// </summary>
sealed class TrailingBone(Transform bone, Vector3 hang)
{
    const float Stiffness = 130, Damping = 9, AirDrag = 5;

    /// <summary>How far the end may swing forwards, in metres: the body is in the way there.</summary>
    const float Clearance = 0.04f;

    Vector3? lastRest;
    Vector3 offset, velocity;

    /// <summary>Turns the bone away from its posed direction, after the whole body has moved by so much.</summary>
    public void Advance(Vector3 travelled, float seconds)
    {
        var posed = bone.rotation * hang;
        var rest = bone.position + posed;
        var restVelocity = (rest - (lastRest ?? rest) + travelled) / seconds;
        if (lastRest is null) velocity = restVelocity;
        lastRest = rest;

        velocity += (Damping * (restVelocity - velocity) - Stiffness * offset - AirDrag * velocity) * seconds;
        offset = (offset + (velocity - restVelocity) * seconds).ClampLength(0.8f * hang.Length());
        var forward = bone.parent!.forward;
        var allowed = offset - forward * MathF.Max(0, Vector3.Dot(offset, forward) - Clearance);
        bone.rotation = Quaternion.Between(posed, posed + allowed) * bone.rotation;
    }
}
