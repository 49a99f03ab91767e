/*
 * Chooses where a chasing mob walks by setting its agent's destination, and says when it should
 * prefer to strafe. UpdateChaseBehaviour runs one movement, then turns to skills, strafing and
 * sprinting. Two timers pace the melee chase: chaseCommandCooldown holds back new destinations
 * altogether, while meleeMidPathSampleCooldown only decides how long a detour is kept. Detours are
 * pushed aside along seperationVector, which these methods only read.
 */
using ZuEngine.Navigation;

namespace Thornwick;

// The chase, with its wandering and its closing in for melee.
public partial class MobCharacterCommander
{
    /// <summary>How far from the mesh a detour's points may fall, and how far the first must be from the mob.</summary>
    const float DetourLeeway = 2;

    public MobWalkBehaviour walkBehaviour = MobWalkBehaviour.ChaseForMelee;

    public string randomWalkRegionIdentifier = "";
    public Range randomWalkSampleInterval = new(5, 8);
    public bool preferStrafeLocomotionForRandomWalk = true;

    /// <summary>The gap kept between the two bodies, in units of the mob's scale.</summary>
    public float meleeDistance = 0.5f;

    /// <summary>
    /// A crowded mob first heads for a point to one side, this far from its target, so that a pack fans out.
    /// </summary>
    public bool meleeSeperationSteeringAffectMidPath;

    public float meleeMidPathDistance = 6;
    public Range meleeMidPathSeperationStrength = new(3, 5);
    public RandomTimer meleeMidPathSampleCooldown = new(2, 3);
    public float preferStrafeLocomotionForMeleeAttackChasingDistance = 4;

    /// <summary>Pauses the choice of destinations, but not skills, strafing or sprinting.</summary>
    public Timer chaseCommandCooldown { get; private set; } = null!;

    protected virtual void UpdateChaseBehaviour(MobCharacterCommand command, in MobCharacterInfo info, float deltaTime)
    {
        // A mob that cannot move is handled as Stationary. That and Custom have no case, so no
        // destination is chosen, but the skill, strafe and sprint steps below still run.
        switch (info.canMove ? walkBehaviour : MobWalkBehaviour.Stationary)
        {
            case MobWalkBehaviour.RandomWalk:
                UpdateRandomWalkBehaviour(command, info, deltaTime);
                break;
            case MobWalkBehaviour.ChaseForMelee:
                UpdateChaseForMeleeAttackBehaviour(command, info, deltaTime);
                break;
            case MobWalkBehaviour.ChaseForRangedAttack:
                UpdateChaseForRangedAttackBehaviour(command, info, deltaTime);
                break;
        }

        // A used skill skips the strafe attempt, and sprinting is then updated; without a skill it
        // is updated only if the mob does not strafe.
        if (TryToUseSkill(command, info, deltaTime) || !TryStrafe(command, info))
            UpdateSprintingBehaviour(command, info, deltaTime);
    }

    protected virtual void UpdateRandomWalkBehaviour(
        MobCharacterCommand command, in MobCharacterInfo info, float deltaTime)
    {
        if (chaseCommandCooldown.IsFinished() && Region.GetRegion(randomWalkRegionIdentifier) is { } region)
        {
            info.agent.destination = region.SamplePosition();
            chaseCommandCooldown.Trigger(randomWalkSampleInterval);
        }

        command.preferStrafeLocomotion = command.observingTarget && preferStrafeLocomotionForRandomWalk;
    }

    protected virtual void UpdateChaseForMeleeAttackBehaviour(
        MobCharacterCommand command, in MobCharacterInfo info, float deltaTime)
    {
        command.preferStrafeLocomotion = false;
        if (command.target is not { } target) return;

        float distance = DistanceBetween(info.finder, target);
        if (chaseCommandCooldown.IsFinished())
        {
            // At the default gap, radii of 0.5 each and a scale of 2 give 0.5 + 0.5 * 2 + 0.5 = 2.
            float reach = target.GetRadius() + meleeDistance * info.scale + info.finder.GetRadius();
            // Within reach, only a path that ends near the target is cleared; one that leads
            // elsewhere is left to run.
            if (distance > reach) ChaseForMeleeAttack(command, info, deltaTime, distance);
            else if (info.agent.hasPath && Vector3.Distance(info.agent.destination, target.GetPosition()) < reach)
                info.agent.ClearPath();
        }

        command.preferStrafeLocomotion =
            command.observingTarget && distance < preferStrafeLocomotionForMeleeAttackChasingDistance;
    }

    protected virtual void ChaseForMeleeAttack(
        MobCharacterCommand command, in MobCharacterInfo info, float deltaTime, float distanceToTarget)
    {
        var goal = command.target!.GetPosition();
        // The squared length asks for a separation longer than 0.1. At the default 6, the target
        // must be more than max(9, 7.2) = 9 away, so that the detour's first point still lies well
        // ahead of the mob.
        bool takesDetour = meleeSeperationSteeringAffectMidPath && seperationVector.LengthSquared() > 0.01f
            && distanceToTarget > MathF.Max(meleeMidPathDistance + 3, meleeMidPathDistance * 1.2f);
        if (!takesDetour)
        {
            info.agent.destination = goal;
        }
        else if (meleeMidPathSampleCooldown.IsFinished() || !info.agent.hasPath)
        {
            // The detour is kept until the timer ends or the path is gone, so that the mob does
            // not swerve to a new random point on each call.
            meleeMidPathSampleCooldown.Trigger();
            info.agent.destination = FindDetour(info.finder.GetPosition(), goal) ?? goal;
        }
    }

    Vector3? FindDetour(Vector3 position, Vector3 goal)
    {
        var midway = goal + (position - goal).normalized * meleeMidPathDistance;
        if (!Nav.FindNearest(midway, out var middle, DetourLeeway)
            || Vector3.Distance(middle.position, position) <= DetourLeeway)
            return null;

        var aside = middle.position + seperationVector * meleeMidPathSeperationStrength.GetRandom();
        if (!Nav.FindNearest(aside, out var side, DetourLeeway)) return null;

        // If the straight line over the mesh is cut short, the mob settles for the point where it
        // ended.
        return Nav.CastRay(middle.position, side.position, out var end) ? side.position : end.position;
    }
}
