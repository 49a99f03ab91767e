using System.Runtime.CompilerServices;

namespace ZuEngine.Poses;

/// <summary>A bone's placement relative to its parent or, in an additive layer, a change to that placement.</summary>
public record struct BonePose(Vector3 position, Quaternion rotation, Vector3 scale)
{
    public Vector3 position = position;
    public Quaternion rotation = rotation;
    public Vector3 scale = scale;

    public static BonePose identity => new(Vector3.Zero, Quaternion.Identity, Vector3.One);

    public static BonePose Of(Transform bone) => new(bone.localPosition, bone.localRotation, bone.localScale);

    public static BonePose Lerp(in BonePose from, in BonePose to, float t) => new(
        Maths.Lerp(from.position, to.position, t),
        Maths.Lerp(from.rotation, to.rotation, t),
        Maths.Lerp(from.scale, to.scale, t));

    public readonly void ApplyTo(Transform bone)
    {
        bone.localPosition = position;
        bone.localRotation = rotation;
        bone.localScale = scale;
    }

    /// <summary>
    /// The change that takes the reference to this. Scales change by their difference, since one may be 0.
    /// </summary>
    internal readonly BonePose ChangeFrom(in BonePose reference) =>
        new(position - reference.position, reference.rotation.inverse * rotation,
            Vector3.One + scale - reference.scale);

    internal void Change(in BonePose change)
    {
        position += change.position;
        rotation *= change.rotation;
        scale += change.scale - Vector3.One;
    }

    /// <summary>Adds one term of a weighted sum, whose rotation must be normalised at the end.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal void Accumulate(in BonePose term, float weight)
    {
        position += term.position * weight;
        rotation += term.rotation * (Quaternion.Dot(rotation, term.rotation) < 0 ? -weight : weight);
        scale += term.scale * weight;
    }
}
