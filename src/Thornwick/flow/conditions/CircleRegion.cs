namespace Thornwick;

/// <summary>A level disc around its entity, whose samples are denser towards the middle.</summary>
public sealed class CircleRegion : Region
{
    public float radius = 10;

    public override Vector3 SamplePosition() => transform.position + Rng.insideSphere.flat * radius;
}
