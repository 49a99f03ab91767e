/*
 * Keeps a registry of targetable points and chooses one of them on each call of Choose. A choice
 * first refreshes how the points look from the camera, then keeps the locked target, switches it
 * along a swipe, or ranks the points in sight afresh. The result stays in lastTarget, which is
 * what a lock holds on to in the next call. Swipes arrive between choices through the
 * TargetSwitchHelper's event and wait in targetSwitchDirection.
 */
using ZuUtility;

namespace Thornwick;

/// <summary>Picks the local player's target: the locked one, or else the one nearest to the line of sight.</summary>
public sealed class TargetingManager : Singleton<TargetingManager>
{
    const int MaxCandidates = 16;

    /// <summary>Targets less than this many degrees apart lie the same way, and a switch takes the nearer.</summary>
    public float targetSwitchAngleThreshold = 30;

    readonly List<ITargetablePoint> targetablePointList = new(MaxCandidates);
    /// <summary>
    /// The work lists and the queue are reused from choice to choice, so each has to be emptied
    /// before or during its next use.
    /// </summary>
    readonly List<TargetablePointInfo> targetablePointInfoList = new(MaxCandidates), allTargets = new(MaxCandidates);
    readonly Dictionary<ITargetablePoint, TargetablePointInfo> targetablePointInfoDict = new(MaxCandidates);
    readonly PriorityQueue<TargetablePointInfo, float> targetsQueue = new(MaxCandidates);
    readonly List<NextTargetLink> links = new(MaxCandidates);
    readonly List<Vector2> forbiddenDirections = new(MaxCandidates);
    TargetablePointInfo? lastTarget;
    TargetSwitchHelper? targetSwitchHelper;
    Vector2? targetSwitchDirection;

    /// <summary>The part of the screen, about its centre, within which points can be chosen.</summary>
    public Vector2 targetingZoneSize { get; private set; }

    public static IReadOnlyList<ITargetablePoint> GetTargetablePointList() =>
        instance == null ? Array.Empty<ITargetablePoint>() : instance.targetablePointList;

    /// <summary>
    /// The size is zero until this is called, and as the zone test is strict, no point counts as in
    /// sight before then.
    /// </summary>
    public void SetTargetZoneSize(Vector2 normalizedSize) => targetingZoneSize = normalizedSize;

    public bool IsTargetableRegistered(ITargetablePoint point) => targetablePointInfoDict.ContainsKey(point);

    public void RegisterTargetablePoint(ITargetablePoint point)
    {
        if (IsTargetableRegistered(point)) return;

        targetablePointList.Add(point);
        targetablePointInfoList.Add(targetablePointInfoDict[point] = new TargetablePointInfo(point));
    }

    public void UnregisterTargetablePoint(ITargetablePoint point)
    {
        if (!targetablePointInfoDict.Remove(point, out var info)) return;

        targetablePointList.Remove(point);
        targetablePointInfoList.Remove(info);
        // Otherwise a lock could hold on to a point that is no longer refreshed. The next choice
        // ranks afresh.
        if (lastTarget == info) lastTarget = null;
    }

    /// <summary>The request holds until the next choice.</summary>
    public void OnTryToSwitchTarget(Vector2 direction) => targetSwitchDirection = direction;

    /// <summary>Makes this frame's choice, and fills the list with the targets that are in sight.</summary>
    public void ObtainTargetablePointInfos(PlayerCameraController cameraController, bool lockTarget,
        bool isTargetSwitchAllowed, out TargetablePointInfo? currentTarget, ref List<TargetablePointInfo> targets)
    {
        var sight = new Ray(cameraController.rawPosition, cameraController.rawRotation * Vector3.forward);
        currentTarget = Choose(cameraController.camera, sight, lockTarget, isTargetSwitchAllowed, targets);
    }

    /// <inheritdoc cref="ObtainTargetablePointInfos"/>
    public TargetablePointInfo? Choose(
        Camera camera, Ray sight, bool lockTarget, bool isTargetSwitchAllowed, List<TargetablePointInfo> targets)
    {
        // Has to come first: the lock test below reads isTargetable, and the ranking reads
        // positions, both of which are updated here.
        Refresh(camera, targets);
        targetSwitchHelper.OrNull()?.SetTargetSwitchActive(lockTarget);

        // A lock outlasts loss of sight, since only isTargetable is asked. When the locked target
        // stops being targetable, the nearest one in sight takes its place at once.
        if (!lockTarget || lastTarget is not { isTargetable: true })
            lastTarget = RankByNearnessTo(sight, targets);
        else if (isTargetSwitchAllowed && targetSwitchDirection is { } direction)
            lastTarget = GetNextTarget(direction, lastTarget, allTargets);

        // Dropped even when unused, so a swipe made without a lock, or while switching is not
        // allowed, does not take effect later.
        targetSwitchDirection = null;
        return lastTarget;
    }

    /// <summary>The target that best lies the way of a swipe; the current one when none does.</summary>
    public TargetablePointInfo GetNextTarget(
        Vector2 switchDirection, TargetablePointInfo currentTarget, List<TargetablePointInfo> targets)
    {
        links.Clear();
        forbiddenDirections.Clear();
        foreach (var target in targets)
        {
            if (target != currentTarget && target.viewportPoint.Z >= 0)
                links.Add(new((target.viewportPoint - currentTarget.viewportPoint).xy, target));
        }

        // Nearest on screen first, so that the loop below meets the nearer of two targets that lie
        // the same way before the farther one.
        links.Sort();
        // A score has to beat zero, so a target at right angles to the swipe or against it never
        // replaces the current one.
        var (best, bestScore) = (currentTarget, 0f);
        foreach (var (direction, target) in links)
        {
            // Only accepted directions block others. At a threshold of 30, with targets at 10, 35
            // and 50 degrees from nearest to farthest, 35 is skipped for being 25 from 10, while
            // 50 is 40 from 10 and still counts.
            if (IsForbidden(direction)) continue;

            forbiddenDirections.Add(direction);
            var way = (target.viewportPoint - currentTarget.viewportPoint).normalized;
            float score = Vector2.Dot(way.xy, switchDirection.normalized);
            if (score > bestScore) (best, bestScore) = (target, score);
        }

        return best;
    }

    protected override void FirstTick()
    {
        targetSwitchHelper = TargetSwitchHelper.instance;
        if (targetSwitchHelper != null) targetSwitchHelper.onTryToSwitchTarget += OnTryToSwitchTarget;
    }

    void Refresh(Camera camera, List<TargetablePointInfo> inSight)
    {
        inSight.Clear();
        allTargets.Clear();
        foreach (var info in targetablePointInfoList)
        {
            // Halved because the zone is measured from the centre of the screen: a size of 0.5
            // covers 0.25 to 0.75.
            info.Refresh(camera, targetingZoneSize / 2);
            if (info.isTargetable) allTargets.Add(info);
            if (info.isTargetable && info.isObservable) inSight.Add(info);
        }
    }

    TargetablePointInfo? RankByNearnessTo(Ray sight, List<TargetablePointInfo> targets)
    {
        // Only the first 16 in order of registration are ranked; once a target is found, the rest
        // drop out of the list too.
        for (int i = 0; i < Math.Min(MaxCandidates, targets.Count); i++)
        {
            var toTarget = targets[i].targetablePosition - sight.origin;
            if (Vector3.Dot(toTarget, sight.direction) > 0)
                targetsQueue.Enqueue(targets[i], Vector3.Cross(sight.direction, toTarget).LengthSquared());
        }

        if (targetsQueue.Count == 0) return null;

        // Refilled in rank order, so the caller's list starts with the chosen target. Emptying the
        // queue also readies it for the next choice.
        targets.Clear();
        while (targetsQueue.TryDequeue(out var target, out _)) targets.Add(target);
        return targets[0];
    }

    bool IsForbidden(Vector2 direction)
    {
        foreach (var taken in forbiddenDirections)
        {
            if (Maths.Angle(direction, taken) < targetSwitchAngleThreshold) return true;
        }

        return false;
    }

    /// <summary>Another target and its offset on screen from the current one. The nearest sorts first.</summary>
    readonly record struct NextTargetLink(Vector2 direction, TargetablePointInfo nextTarget)
        : IComparable<NextTargetLink>
    {
        public int CompareTo(NextTargetLink other) =>
            direction.LengthSquared().CompareTo(other.direction.LengthSquared());
    }
}
