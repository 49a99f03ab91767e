namespace Thornwick;

/// <summary>Stretches the line beside it forwards to the first obstacle.</summary>
[TickOrder(100)]
public sealed class LaserLine : LaserPart
{
    static readonly Uniform lengthID = "_Length";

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
        line.startColor = line.endColor = color.WithAlpha(color.a * strength);
        line.properties.Set(lengthID, length);
        endPoint?.SetPose(line.points[^1], Quaternion.Looking(-direction));
    }
}
