/*
 * Runs when the receiver that OnAwake subscribes to reports root motion. The controlling peer
 * starts from the moveVelocity of the frame update, lets root motion replace a share of it and
 * passes the result to the motor; the other peers follow the synchronized transform.
 * RequestKnockedBack and the limit methods only store values for later passes. Limits belong to an
 * animator state, by its path hash, and last until they are released.
 */
using ZuAnimation;
using ZuUtility;

namespace Thornwick;

// The one velocity that the agent gets: walk, sprint and root motion blended by their states' weights, plus knock-back.
public abstract partial class MobCharacterAnimator<TCommand> : ILimitRootMovementEventReceiver
{
    /// <summary>A lunge that is 45 degrees or more off its target is not held back.</summary>
    const float LeastFacingCosine = 0.707f;

    /// <summary>
    /// A limit this small counts as none. The knock-back threshold is squared, so a push ends below
    /// 0.1 m/s.
    /// </summary>
    const float LeastLimit = 0.01f, LeastSquaredKnockBack = 0.01f;

    /// <summary>The states whose root motion moves the mob.</summary>
    public ZuAnimatorStatesProxy rootMovementStates = new();

    /// <summary>
    /// Null while no push is active.
    /// </summary>
    Vector3? knockedBackVelocity;
    float knockedBackDuration;
    readonly List<int> rootMovementLimitedStates = new(8);
    readonly Dictionary<int, float> rootMovementDistanceLimits = new(8);

    public virtual void LimitRootMovement(int statePathHash, float minDistanceToTarget)
    {
        // Checked before the dictionary is written, so that a repeated call doesn't list the hash
        // twice; the release removes one entry only.
        if (!rootMovementDistanceLimits.ContainsKey(statePathHash)) rootMovementLimitedStates.Add(statePathHash);
        // The scale is applied now, so a later change of scale needs a new call.
        rootMovementDistanceLimits[statePathHash] = minDistanceToTarget * motor.GetScale();
    }

    public virtual void ReleaseRootMovementLimit(int statePathHash)
    {
        rootMovementLimitedStates.Remove(statePathHash);
        rootMovementDistanceLimits.Remove(statePathHash);
    }

    public override void RequestKnockedBack(Vector3 knockedBackDisplacement, float duration)
    {
        // Displacement over duration gives the starting velocity: 2 m in 0.5 s is 4 m/s. A new
        // push replaces the old one, and a duration of zero or less is ignored, which also avoids
        // the division.
        if (duration > 0)
            (knockedBackVelocity, knockedBackDuration) = (knockedBackDisplacement / duration, duration);
    }

    protected virtual void OnRootMovementAuthoritative(float deltaTime)
    {
        var velocity = Vector3.Zero;
        // Outside locomotion and sprint the velocity stays zero, and root motion or knock-back
        // alone moves the mob.
        if (stateCheck.IsInLocomotion(out float walking)) velocity = moveVelocity * (GetSpeed() * walking);
        if (stateCheck.IsSprinting(out float sprinting))
            velocity =
                Maths.Lerp(velocity, motor.GetForward() * (GetSpeed() * motor.GetScale() * sprintSpeed), sprinting);

        float rootWeight = rootMovementStates.GetWeight(cAnimator);
        bool isRootMotion = rootWeight > approxZero;
        if (isRootMotion) OnHandleRootMovementAuthoritative(ref velocity, rootWeight, deltaTime);
        // The knock-back is added after the blend, so root motion doesn't weaken it.
        motor.MoveAgent(velocity + SpendKnockBack(deltaTime), isRootMotion);
    }

    protected virtual void OnHandleRootMovementAuthoritative(ref Vector3 velocity, float rootWeight, float deltaTime)
    {
        if (stateCheck.IsDashing(strict: true))
        {
            // Nothing gives a mob a dash direction, so without one the dash holds it in place.
            velocity = Maths.Lerp(velocity, dashDirection.normalized * cAnimator.velocity.Length(), rootWeight);
            return;
        }

        // The facing after this frame's turn is needed twice: for the body, and to judge whether
        // the lunge is aimed at the target.
        var facing = cAnimator.deltaRotation * motor.GetForward();
        motor.UpdateCharacterRotation(facing, maxAngleToForward);
        velocity = Maths.Lerp(velocity, StopShortOfTarget(cAnimator.velocity, facing, deltaTime), rootWeight);
    }

    protected virtual void OnRootMovementNonAuthoritative(float deltaTime)
    {
        // The agent must not move by itself here, as the position comes from the controlling peer.
        motor.ResetAgentVelocity();
        motor.SynchronizeTransform();
    }

    void OnRootMovement()
    {
        if (isMine) OnRootMovementAuthoritative(Clock.deltaTime);
        else OnRootMovementNonAuthoritative(Clock.deltaTime);
    }

    Vector3 SpendKnockBack(float deltaTime)
    {
        if (knockedBackVelocity is not { } push) return Vector3.Zero;

        // This frame gets the push before damping; only the remainder is kept for the next.
        var left = push - Damper.Damp(push, knockedBackDuration, deltaTime);
        knockedBackVelocity = left.LengthSquared() < LeastSquaredKnockBack ? null : left;
        return push;
    }

    Vector3 StopShortOfTarget(Vector3 velocity, Vector3 facing, float deltaTime)
    {
        float limit = CurrentDistanceLimit();
        // Without a limit or a target the animation's velocity passes unchanged.
        if (limit <= LeastLimit || command.target is not { } target) return velocity;

        Vector3 position = motor.GetPosition(), targetPosition = target.GetPosition();
        var direction = (targetPosition - position).normalized;
        var predicted = position + velocity * deltaTime;
        // Measured along the line to the target, so a step past it gives a negative distance and
        // is still caught.
        float remaining = Vector3.Dot(targetPosition - predicted, direction);
        float aim = Maths.InverseLerp(LeastFacingCosine, 1, Vector3.Dot(facing, direction));
        if (remaining >= limit) return velocity;

        // Only the part towards the target is shortened. With the target 3 m away, a limit of 2
        // and 10 m/s for 0.2 s, 1 m would remain; pulling back 1 m leaves 5 m/s when the aim is
        // perfect.
        var corrected = predicted - direction * (limit - remaining);
        return Maths.Lerp(velocity, (corrected - position) / deltaTime, aim);
    }

    float CurrentDistanceLimit()
    {
        // A state without an entry leaves the limit at 0, which means none.
        rootMovementDistanceLimits.TryGetValue(cAnimator.GetCurrentAnimatorStateInfo(0).statePathHash, out float limit);
        // Fades a limit in with the transition: from none to 2 m, a quarter through, it is 0.5 m.
        // If the next state has no limit, the current one holds until the transition ends.
        return cAnimator.IsInTransition(0)
            && rootMovementDistanceLimits.TryGetValue(
                cAnimator.GetNextAnimatorStateInfo(0).statePathHash, out float next)
                ? Maths.Lerp(limit, next, cAnimator.GetAnimatorTransitionInfo(0).normalizedTime)
                : limit;
    }
}
