namespace Thornwick;

// Where the mob looks, and when it turns on the spot to follow its gaze.
public partial class MobCharacterCommander
{
    const float AimDistance = 20;

    /// <summary>Seconds for which a lost target's last place stays aimed at.</summary>
    public float holdingTargetAimablePointDuration = 5;

    public bool allowTurning = true;

    /// <summary>Degrees between body and gaze above which the mob turns.</summary>
    public float leastTurnAngle = 80;

    /// <summary>The waits after a check that found no need to turn, and after a turn.</summary>
    public RandomTimer turnDelay = new(2, 3), turnCooldown = new(3, 4);

    float keepTargetAimablePointTime;

    public virtual MobCharacterLookCommandResponse GetCommandResponse(
        in MobCharacterLookCommandRequest commandRequest, float deltaTime)
    {
        var (agent, command, look, aim, viewPoint) = commandRequest;
        if (command is { observingTarget: true, target: { } target })
        {
            keepTargetAimablePointTime = Clock.time + holdingTargetAimablePointDuration;
            aim = target.GetBodyPosition();
            return new((aim - agent.position).flat.normalized, aim, isSmoothChanging: true);
        }

        if (agent.enabled && agent.isOnMesh && !agent.isStopped && agent.hasPath)
        {
            var ahead = agent.nextTurn - transform.position;
            if (ahead.Length() > 1) look = ahead.flat.normalized;
            else if (agent.desiredVelocity != Vector3.Zero) look = agent.desiredVelocity.normalized;
            aim = viewPoint + look * AimDistance;
            keepTargetAimablePointTime = 0;
        }
        else if (Clock.time >= keepTargetAimablePointTime)
        {
            aim = viewPoint + look * AimDistance;
        }

        return new(look, aim, isSmoothChanging: true);
    }

    void UpdateTurning(MobCharacterCommand command, in MobCharacterInfo info)
    {
        command.turnAngle = null;
        if (!allowTurning || !info.canTurn || !turnCooldown.IsFinished() || !turnDelay.IsFinished()
            || info.actionManager.ActionHasBeenTaken())
            return;

        float angle = AIUtility.SignedYaw(info.forward, info.lookDirection);
        if (MathF.Abs(angle) > leastTurnAngle)
        {
            command.turnAngle = angle;
            turnCooldown.Trigger();
        }
        else
        {
            turnDelay.Trigger();
        }
    }
}
