namespace Thornwick;

/// <summary>Drifts round a loop of waypoints, a hundredth of the remaining way in each frame.</summary>
public sealed class Move : Behaviour
{
    const float SharePerFrame = 0.01f;

    public Vector3[] points = [];

    /// <summary>Euler angles, one for each point.</summary>
    public Vector3[] orients = [];

    /// <summary>The squared distance within which a point counts as reached.</summary>
    public float accuracy;

    int index;

    protected override void Tick()
    {
        if (points.Length == 0) return;

        var position = transform.position;
        if (Vector3.DistanceSquared(position, points[index]) < accuracy) index = (index + 1) % points.Length;
        transform.SetPose(
            Maths.Lerp(position, points[index], SharePerFrame),
            Maths.Lerp(transform.rotation, Quaternion.Euler(orients[index]), SharePerFrame));
    }
}
