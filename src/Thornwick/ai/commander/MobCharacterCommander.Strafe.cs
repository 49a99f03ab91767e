/*
 * Makes a mob side-step when its cooldowns, a random roll, the distance and the room beside it
 * allow. TryStrafe does the tests and asks FindStrafePosition for a spot; DoStrafe sends the agent
 * there and switches the engage mode to Strafe. UpdateEngageBehaviour then runs
 * UpdateStrafeBehaviour on each update until the mode goes back to Chase. UpdateCommand reads
 * leastStrafeLocomotionTimer, set here, to keep the strafing flag on for a while longer.
 */
using ZuEngine.Navigation;

namespace Thornwick;

// Side-steps across the line to the target.
public partial class MobCharacterCommander
{
    /// <summary>
    /// Static, so all commanders share it; its contents count only within one call of
    /// FindTakenSides.
    /// </summary>
    static readonly Collider?[] hittedColliders = new Collider?[32];

    public bool allowStrafe;
    public float strafeNeighbourDetectRange = 6;

    /// <summary>Bands for the distance to the target times the mob's scale, with and without a line of sight.</summary>
    public Range allowToStrafeDistanceWithTargetLOS = new(4, 15), allowToStrafeDistanceWithoutTargetLOS = new(4, 10);

    public Range strafeDistance = new(3, 7);
    public RandomTimer tryStrafeCooldown = new(1, 1);
    public float strafeProbability = 0.3f;
    public RandomTimer strafeCooldown = new(5, 10), strafeDuration = new(3, 4);

    /// <summary>Seconds for which the mob goes on facing its target after a strafe.</summary>
    public float keepStrafeLocomotionTime = 1.5f;

    float leastStrafeLocomotionTimer;

    public void SetStrafeLocomotion(MobCharacterCommand command, float leastDuration) =>
        (command.preferStrafeLocomotion, leastStrafeLocomotionTimer) = (true, Clock.time + leastDuration);

    /// <summary>
    /// Clears the timer as well, or UpdateCommand would set the flag again until it ran out.
    /// </summary>
    public void UnsetStrafeLocomotion(MobCharacterCommand command) =>
        (command.preferStrafeLocomotion, leastStrafeLocomotionTimer) = (false, 0);

    public bool TryStrafe(MobCharacterCommand command, in MobCharacterInfo info)
    {
        if (!allowStrafe || !tryStrafeCooldown.IsFinished() || !strafeCooldown.IsFinished()) return false;

        // Triggered before the roll, so a failed roll or search also costs the wait.
        tryStrafeCooldown.Trigger();
        if (Rng.value > strafeProbability) return false;

        var toTarget = command.target!.GetPosition() - info.finder.GetPosition();
        var band = info.canObserveTarget ? allowToStrafeDistanceWithTargetLOS : allowToStrafeDistanceWithoutTargetLOS;
        // At scale 2 the band 4 to 15 stands for real distances of 2 to 7.5.
        if (!band.Contains(toTarget.Length() * info.scale)
            || !FindStrafePosition(info.agent, toTarget.normalized, strafeDistance * info.scale, out var position))
            return false;

        DoStrafe(command, info, position);
        return true;
    }

    public void DoStrafe(MobCharacterCommand command, in MobCharacterInfo info, Vector3 strafePosition)
    {
        info.agent.destination = strafePosition;
        // Runs from the start of the strafe, so the strafe's own duration is part of it.
        strafeCooldown.Trigger();
        strafeDuration.Trigger();
        (command.sprint, command.preferStrafeLocomotion) = (false, true);
        SetEngageBehaviour(command, MobEngageBehaviour.Strafe);
    }

    /// <summary>Prefers the side without friends, and fails with friends on both.</summary>
    protected virtual bool FindStrafePosition(
        NavAgent agent, Vector3 forwardDirection, Range strafeDistanceRange, out Vector3 strafePosition)
    {
        var origin = strafePosition = agent.position;
        var (isLeftTaken, isRightTaken) = FindTakenSides(origin, forwardDirection);
        if (isLeftTaken && isRightTaken) return false;

        float leftward = isRightTaken ? 1 : isLeftTaken ? -1 : AIUtility.RandomSide();
        // With forward (0, 0, 1) the cross product is (-1, 0, 0), the left; a leftward of -1 turns
        // it to the right.
        var step = Vector3.Cross(forwardDirection, Vector3.up) * (leftward * strafeDistanceRange.GetRandom());
        return AIUtility.NavMeshRaycast(agent, origin + step, strafeDistanceRange.min, out strafePosition)
            || AIUtility.NavMeshRaycast(agent, origin - step, strafeDistanceRange.min, out strafePosition);
    }

    protected virtual void UpdateStrafeBehaviour(MobCharacterCommand command, in MobCharacterInfo info, float deltaTime)
    {
        command.sprint = false;
        // Renewed on each update, so the facing lasts keepStrafeLocomotionTime beyond the last
        // one.
        SetStrafeLocomotion(command, keepStrafeLocomotionTime);
        if (TryToUseSkill(command, info, 0) || strafeDuration.IsFinished()
            || info.agent.remainingDistance < info.agent.stoppingDistance)
            SetEngageBehaviour(command, MobEngageBehaviour.Chase);
    }

    (bool left, bool right) FindTakenSides(Vector3 origin, Vector3 forward)
    {
        // Searches the mob's own layer: whoever shares it counts as a friend, without a look at
        // the team.
        int count = Physics.FindInSphere(
            origin, strafeNeighbourDetectRange, hittedColliders, LayerMask.Of(entity.layer), TriggerRule.Ignore);
        var (left, right) = (false, false);
        foreach (var friend in hittedColliders.AsSpan(0, count))
        {
            if (friend!.entity == entity) continue;

            // With forward (0, 0, 1) and a friend at offset (2, 0, 0), Y is 2, so right is taken.
            // A friend straight ahead gives 0 and counts as left.
            if (Vector3.Cross(forward, friend.transform.position - origin).Y > 0) right = true;
            else left = true;
            if (left && right) return (true, true);
        }

        Array.Clear(hittedColliders, 0, count);
        return (left, right);
    }
}
