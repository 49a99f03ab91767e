/*
 * Picks places for a mob that fights at range and sets them as its agent's destination. In the
 * chase, ChaseForRangedAttack takes an anchor, either a new place found for the target or where
 * the mob stands, then shifts it away from friends and, if enabled, off the mesh's edges.
 * RefreshNeighbours has to run before that, as both the search and the shift read neighbours.
 * AvoidTarget is a separate entry, which tries directions away from the target and takes the least
 * crowded.
 */
using ZuEngine.Navigation;

namespace Thornwick;

// Taking up a place to shoot from, and backing away.
public partial class MobCharacterCommander
{
    const float AngleAvoidance = 15;

    /// <summary>A place to back away to that scores below this ends the search.</summary>
    const float RoomyEnough = 0.1f;

    public Range rangedAttackDistance = new(10, 20);
    public RandomTimer rangedAttackPositionSampleCooldown = new(4, 12);

    /// <summary>The chance that a mob which sees its target keeps its destination.</summary>
    public float rangedAttackAvoidObservedResamplePositionProbability = 0.3f;

    /// <summary>The chance that a mob which sees its target within range only shuffles about where it stands.</summary>
    public float rangedAttackAvoidObservedResampleBasicPositionProbability = 0.3f;

    /// <summary>The most that friends and edges can shift a chosen place.</summary>
    public float rangedAttackSeperationDistance = 2;

    public float rangedAttackSeperationMultiplier = 2;
    public int rangedAttackBasicPositionResolution = 5;
    public float rangedAttackBasicPositionAngleSpread = 60;
    public bool rangedAttackEdgeAvoidEnabled = true;
    public Range rangedAttackEdgeAvoidDistance = new(1.5f, 2);
    public float preferStrafeLocomotionForRangedAttackChasingDistance = 30;

    public Range preferredDistanceForAvoiding = new(6, 8);

    /// <summary>In degrees.</summary>
    public Range avoidSpread = new(70, 100);

    public int avoidSpreadResolution = 5;

    readonly List<Avoidance> avoidances = new(16);

    /// <summary>
    /// Sends the mob to an uncrowded point away from its target, but in its sight. For derived brains.
    /// </summary>
    public bool AvoidTarget(MobCharacterCommand command, in MobCharacterInfo info)
    {
        var (mob, agent) = (info.finder, info.agent);
        if (command.target is not { } target || !mob.IsAlive() || agent == null || !agent.enabled) return false;

        avoidances.Clear();
        for (int i = 0; i < Unit.all.Count; i++)
        {
            IUnit unit = Unit.all[i];
            if (unit != mob) avoidances.Add(new(unit.GetPosition(), unit.GetRadius()));
        }

        var away = (mob.GetPosition() - target.GetPosition()).flat.normalized;
        float spread = avoidSpread.GetRandom(), side = AIUtility.RandomSide(), angle = 0;
        float bestScore = float.PositiveInfinity;
        Vector3? best = null;
        // The angle swings to alternate sides and widens: a spread of 80 in 5 steps, with side at
        // 1, tries 0, 16, -16, 32 and -32 degrees. Max keeps one try, straight away from the
        // target, when the resolution is 0 or less. A low score is a good one, so the search ends
        // at the first below RoomyEnough.
        for (int i = 1; i <= Math.Max(1, avoidSpreadResolution) && bestScore >= RoomyEnough;
             angle += spread / avoidSpreadResolution * side * i, side = -side, i++)
        {
            var offset = away.Yawed(angle) * preferredDistanceForAvoiding.GetRandom();
            if (!Nav.FindNearest(target.GetPosition() + offset, out var place, 1, agent.areaMask)) continue;

            var eyes = place.position + Vector3.up * mob.GetSightPositionOffset();
            // A hit means that something blocks the view from there, so the place is passed over.
            if (Physics.CastLine(eyes, target.GetBodyPosition(), out _, mob.GetSightObstacleMask())) continue;

            float score = AIUtility.CalculateAvoidanceScore(place.position, mob.GetRadius(), avoidances);
            if (score < bestScore) (best, bestScore) = (place.position, score);
        }

        if (best is { } refuge) agent.destination = refuge;
        return best.HasValue;
    }

    protected virtual void UpdateChaseForRangedAttackBehaviour(
        MobCharacterCommand command, in MobCharacterInfo info, float deltaTime)
    {
        command.preferStrafeLocomotion = false;
        if (command.target is not { } target) return;

        float distance = DistanceBetween(info.finder, target);
        if (chaseCommandCooldown.IsFinished()) ChaseForRangedAttack(command, info, deltaTime, distance);
        command.preferStrafeLocomotion =
            command.observingTarget && distance < preferStrafeLocomotionForRangedAttackChasingDistance;
    }

    protected virtual bool FindBasicRangedAttackPosition(
        IUnit target, IUnit finder, List<IUnit> neighbours, out Vector3 rangedAttackPosition)
    {
        var search = new SampleAngleAvoidedPositionParam(
            finder, target, rangedAttackDistance.GetRandom(), rangedAttackBasicPositionAngleSpread,
            rangedAttackBasicPositionResolution, AngleAvoidance, neighbours, Nav.AllAreas);
        return AIUtility.SampleAngleAvoidedPosition(search, out rangedAttackPosition, navMeshRaycast: true);
    }

    protected virtual void ChaseForRangedAttack(
        MobCharacterCommand command, in MobCharacterInfo info, float deltaTime, float distanceToTarget)
    {
        if (!rangedAttackPositionSampleCooldown.IsFinished()) return;

        // Started before the chances are drawn, so a mob that keeps its destination also waits out
        // a cooldown before it chooses again.
        rangedAttackPositionSampleCooldown.Trigger();
        if (command.observingTarget && Rng.value <= rangedAttackAvoidObservedResamplePositionProbability) return;

        RefreshNeighbours(info);
        // At the defaults, a mob that sees its target 15 away keeps its destination in 30% of
        // draws, stays about its place in 21% (0.7 * 0.3) and seeks a new one in 49%.
        bool stays = command.observingTarget && distanceToTarget < rangedAttackDistance.max
            && Rng.value < rangedAttackAvoidObservedResampleBasicPositionProbability;
        if (stays || !FindBasicRangedAttackPosition(command.target!, info.finder, neighbours, out var anchor))
            anchor = info.agent.position;
        if (Nav.FindNearest(anchor, out var onMesh, rangedAttackDistance.max)) anchor = onMesh.position;

        var place = ShiftFromFriends(info.finder, anchor);
        info.agent.destination = rangedAttackEdgeAvoidEnabled ? KeepOffEdges(place, anchor) : place;
    }

    Vector3 ShiftFromFriends(IUnit mob, Vector3 anchor)
    {
        var place = anchor;
        foreach (var neighbour in neighbours)
        {
            // Measured to where the neighbour is heading, not where it stands, so that two mobs do
            // not settle on one spot.
            var away = (anchor - neighbour.GetDestination()).flat;
            float gap = away.Length();
            float limit = rangedAttackSeperationMultiplier * (PersonalSpace(mob) + PersonalSpace(neighbour));
            // The push grows as the gap shrinks: a limit of 4, a gap of 1 and a distance of 2 give
            // 3 * 2 / 4 = 1.5. The limit cannot be 0 here, since a gap is never negative.
            if (gap < limit) place += away.normalized * ((limit - gap) * rangedAttackSeperationDistance / limit);
        }

        return anchor + (place - anchor).ClampLength(rangedAttackSeperationDistance);
    }

    Vector3 KeepOffEdges(Vector3 place, Vector3 anchor)
    {
        // With no mesh nearby the place is returned as it is; with no edge found it is only drawn
        // onto the mesh.
        if (!Nav.FindNearest(place, out var onMesh, rangedAttackSeperationDistance)) return place;
        if (!Nav.FindNearestEdge(onMesh.position, out var edge)) return onMesh.position;

        // With a drawn clearance of 1.8 and an edge 0.5 away, the place moves 1.3 along the edge's
        // normal. The clamp counts from the anchor, so it covers the shift from friends as well
        // and may cut the move short.
        float shortfall = rangedAttackEdgeAvoidDistance.GetRandom() - edge.distance;
        return shortfall > 0
            ? anchor + (onMesh.position + edge.normal * shortfall - anchor).ClampLength(rangedAttackSeperationDistance)
            : onMesh.position;
    }
}
