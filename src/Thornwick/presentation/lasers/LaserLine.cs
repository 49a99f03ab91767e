namespace Thornwick;

/// <summary>Stretches the line beside it forwards to the first obstacle.</summary>
[TickOrder(100)]
public sealed class LaserLine : LaserPart
{
    static readonly Uniform lengthID = "_Length", finalColorID = "_FinalColor";

    public float width = 0.3f;
    public LayerMask environmentLayer = LayerMask.all;

    /// <summary>Is kept at the beam's end, facing back along it.</summary>
    public Transform? endPoint;

    Line line = null!;

    public float length { get; private set; }

    protected override void Created() => line = Get<Line>();

    protected override void LateTick()
    {
        line.enabled = strength > 0;
        if (!line.enabled) return;

        var (origin, direction) = (transform.position, transform.forward);
        length = Physics.CastRay(origin, direction, out var hit, maxLength, environmentLayer, TriggerRule.Ignore)
            ? hit.distance
            : maxLength;
        (line.points[0], line.points[^1]) = (origin, origin + direction * length);
        line.startWidth = line.endWidth = width * strength * (1 + flare);
        // The shader draws the beam's light by the corners' alpha, so the beam's colour in the material goes into
        // them too: a faint beam is faint all along, and not only at its ends.
        var material = line.material;
        var tint = material != null && material.Has(finalColorID) ? color * material.GetColor(finalColorID) : color;
        line.startColor = line.endColor = tint.WithAlpha(tint.a * strength);
        line.properties.Set(lengthID, length);
        endPoint?.SetPose(line.points[^1], Quaternion.Looking(-direction));
    }
}
