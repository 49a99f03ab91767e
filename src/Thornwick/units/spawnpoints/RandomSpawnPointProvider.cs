using Utilities;

namespace Thornwick;

/// <summary>Picks among a team's points the one farthest from any enemy who can see it, and rests it a while.</summary>
public sealed class RandomSpawnPointProvider : SpawnPointProvider
{
    /// <summary>Real seconds for which a used point is passed over.</summary>
    public float spawnPointDelayTime = 2;

    public float sightCheckingOffset = 1.5f;
    public LayerMask sightObstacleMask = GameLayer.EnvironmentMask;

    /// <summary>The parent of the points, or the only point if it has no children.</summary>
    public Transform neutralSpawnPoints = null!;

    public Transform? teamASpawnPoints, teamBSpawnPoints;

    List<SpawnPointInfo> neutralSpawnPointList = [], teamASpawnPointList = [], teamBSpawnPointList = [];
    Dictionary<Transform, float> pointDelay = [];

    protected override void Created()
    {
        base.Created();
        pointDelay = [];
        neutralSpawnPointList = PointsOf(neutralSpawnPoints);
        teamASpawnPointList = PointsOf(teamASpawnPoints.OrNull() ?? neutralSpawnPoints);
        teamBSpawnPointList = PointsOf(teamBSpawnPoints.OrNull() ?? neutralSpawnPoints);
    }

    protected override void GetSpawnPointInternal(uint teamID, out Vector3 position, out Quaternion rotation)
    {
        var points = teamID switch { 1 => teamASpawnPointList, 2 => teamBSpawnPointList, _ => neutralSpawnPointList };
        points.Shuffle();
        foreach (var point in points) point.nearestPlayerDistance = NearestWatcher(point.spawnPoint.position, teamID);

        // The sort is stable, so the shuffle decides between points that are equally safe.
        SortSafestFirst(points);
        var chosen = points[0].spawnPoint;
        foreach (var point in points)
        {
            if (!pointDelay.TryGetValue(point.spawnPoint, out float end) || Clock.realTime > end)
            {
                chosen = point.spawnPoint;
                break;
            }
        }

        pointDelay[chosen] = Clock.realTime + spawnPointDelayTime;
        (position, rotation) = (chosen.position, chosen.rotation);
    }

    /// <summary>In place, swapping neighbours only where the left one is less safe, so equals keep their order.</summary>
    static void SortSafestFirst(List<SpawnPointInfo> points)
    {
        for (int end = points.Count - 1; end > 0; end--)
        {
            for (int i = 0; i < end; i++)
            {
                if (points[i].CompareTo(points[i + 1]) > 0) (points[i], points[i + 1]) = (points[i + 1], points[i]);
            }
        }
    }

    static List<SpawnPointInfo> PointsOf(Transform parent) => parent.childCount == 0
        ? [new(parent)]
        : [.. Enumerable.Range(0, parent.childCount).Select(index => new SpawnPointInfo(parent.GetChild(index)))];

    float NearestWatcher(Vector3 point, uint teamID)
    {
        float nearest = float.PositiveInfinity;
        var eyes = Vector3.up * sightCheckingOffset;
        foreach (var player in Player.all)
        {
            var place = player.transform.position;
            if (TeamLogic.IsEnemy(teamID, player.GetTeamID())
                && !Physics.CastLine(point + eyes, place + eyes, out _, sightObstacleMask, TriggerRule.Ignore))
                nearest = MathF.Min(nearest, Vector3.DistanceSquared(point, place));
        }

        return nearest;
    }

    /// <summary>A point and how safe it is. The safest sorts first.</summary>
    sealed class SpawnPointInfo(Transform spawnPoint) : IComparable<SpawnPointInfo>
    {
        public Transform spawnPoint { get; } = spawnPoint;

        /// <summary>Squared; infinite while no enemy sees the point.</summary>
        public float nearestPlayerDistance { get; set; }

        public int CompareTo(SpawnPointInfo? other) =>
            other?.nearestPlayerDistance.CompareTo(nearestPlayerDistance) ?? 1;
    }
}
