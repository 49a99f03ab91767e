namespace ZuEngine;

/// <summary>
/// Lets the colliders on and below its entity fall and tumble. A kinematic body is moved by its transform instead.
/// </summary>
public sealed class RigidBody : Behaviour
{
    /// <summary>In kilograms.</summary>
    public float mass = 1;

    /// <summary>The share of its speed, and of its spin, that the body loses in a second.</summary>
    public float drag = 0.1f, spinDrag = 2;

    public bool feelsGravity = true;
    public bool isRotationLocked;

    /// <summary>Present from the first step in which the body is live and not kinematic.</summary>
    internal SimulatedBody? simulated;

    Vector3 startVelocity, startSpin;

    [field: Stored]
    public bool isKinematic
    {
        get;
        set
        {
            field = value;
            if (isLive) Simulation.Follow(this);
        }
    }

    /// <summary>As of the last physics step, which a falling body's transform trails. Setting it moves both.</summary>
    public Vector3 position
    {
        get => simulated?.position ?? transform.position;
        set => Place(value, rotation);
    }

    /// <inheritdoc cref="position"/>
    public Quaternion rotation
    {
        get => simulated?.rotation ?? transform.rotation;
        set => Place(position, value);
    }

    public Vector3 velocity
    {
        get => simulated?.velocity ?? startVelocity;
        set
        {
            if (!value.isFinite) return;

            startVelocity = value;
            simulated?.velocity = value;
        }
    }

    /// <summary>The axis of turning, as long as the radians turned in a second.</summary>
    public Vector3 angularVelocity
    {
        get => simulated?.spin ?? startSpin;
        set
        {
            if (!value.isFinite) return;

            startSpin = value;
            simulated?.spin = value;
        }
    }

    /// <summary>Has come to rest, and costs nothing until it is disturbed.</summary>
    public bool isAsleep => simulated is { solver.IsActive: false };

    protected override void Enabled() => Simulation.Follow(this);

    protected override void Disabled() => Simulation.Follow(this);

    void Place(Vector3 newPosition, Quaternion newRotation)
    {
        if (!newPosition.isFinite || !float.IsFinite(newRotation.LengthSquared())) return;

        transform.SetPose(newPosition, newRotation);
        simulated?.Place(newPosition, newRotation.normalized);
    }
}
