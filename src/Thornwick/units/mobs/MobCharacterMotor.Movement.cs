namespace Thornwick;

// Driving the agent, and measuring how the mob really moves.
public abstract partial class MobCharacterMotor<TCommand>
{
    const float SlowestAgentSpeed = 1, AgentAcceleration = 10;

    /// <summary>The seconds over which the smooth velocity is averaged; must be positive.</summary>
    public float velocitySmoothTime = 0.5f;

    readonly SmoothVelocity smoothVelocity = new();

    public Vector3 globalMoveVector { get; protected set; }

    public void UpdateMoveVector(float deltaTime)
    {
        if (isMine) UpdateMoveVector(command, deltaTime);
    }

    public virtual void FixedUpdateMotor(float deltaTime) => UpdateSmoothVelocity(deltaTime);

    public virtual void MoveAgent(Vector3 velocity, bool isRootMotion)
    {
        agent.brakesOnArrival = !isRootMotion;
        agent.velocity = velocity;
        agent.speed = MathF.Max(SlowestAgentSpeed, velocity.Length());
    }

    public void ResetAgentVelocity() => agent.velocity = Vector3.Zero;

    public virtual void SynchronizeTransform() => transformSynchronization.ApplyTransformPosRotSynchronization();

    /// <summary>To be called after the character has been put somewhere else.</summary>
    public virtual void Teleported()
    {
        agent.Teleport(characterTransform.position);
        smoothVelocity.ForgetSamples();
    }

    protected virtual void UpdateMoveVector(TCommand command, float deltaTime) => globalMoveVector = command.moveVector;

    protected virtual void UpdateSmoothVelocity(float deltaTime) =>
        smoothVelocity.Sample(transform.position, deltaTime, velocitySmoothTime);
}
