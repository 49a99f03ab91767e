namespace Thornwick;

public sealed partial class Actor
{
    const int MaxInertiaTicks = 50;

    /// <summary>Per second.</summary>
    public float inertiaVelocityDamping = 0.1f;

    /// <summary>Added to gravity's y, so that a positive value weakens it.</summary>
    public float additonalGravity = 1;

    /// <summary>The velocity of a jump or a fall.</summary>
    public Vector3 inertiaVelocity { get; set; }

    public void Jump(Vector3 jumpVelocity)
    {
        inertiaVelocity += jumpVelocity;
        CheckGround();
    }

    public void SetInertia(Vector3 inertiaVelocity)
    {
        this.inertiaVelocity = inertiaVelocity;
        if (inertiaVelocity.Y != 0 && isGrounded) CheckGround();
    }

    public void ResetInertia() => inertiaVelocity = Vector3.Zero;

    public void UpdateInertia(float deltaTime, float tickDeltaTime)
    {
        int ticks = Maths.Clamp(Maths.RoundToInt(deltaTime / tickDeltaTime), 1, MaxInertiaTicks);
        for (int i = 0; i < ticks; i++) UpdateInertiaTick(deltaTime / ticks);
    }

    void UpdateInertiaTick(float deltaTime)
    {
        if (isGrounded)
        {
            inertiaVelocity = Vector3.Zero;
            return;
        }

        var falling = inertiaVelocity + Vector3.up * (Physics.gravity.Y + additonalGravity) * deltaTime;
        inertiaVelocity = new(
            Damp(falling.X, inertiaVelocityDamping, deltaTime), Damp(falling.Y, inertiaVelocityDamping, deltaTime),
            Damp(falling.Z, inertiaVelocityDamping, deltaTime));
    }

    /// <summary>Slows a component down to rest, and never turns it round.</summary>
    static float Damp(float component, float damping, float deltaTime)
    {
        float damped = component - component * damping * deltaTime;
        return component > 0 ? MathF.Max(0, damped) : MathF.Min(0, damped);
    }

    /// <summary>Works in slices of a physics step, so that an arc is the same at any frame rate.</summary>
    Vector3 CaculateInertiaMovement(float deltaTime)
    {
        var movement = Vector3.Zero;
        int slices = Maths.CeilingToInt(deltaTime / Clock.PhysicsStep);
        float remaining = deltaTime;
        for (int i = 0; i < slices; i++, remaining -= Clock.PhysicsStep)
        {
            float slice = MathF.Min(remaining, Clock.PhysicsStep);
            UpdateInertiaTick(slice);
            movement += inertiaVelocity * slice;
        }

        return movement;
    }
}
