namespace Thornwick;

/// <summary>Spins about its parent's axes.</summary>
public sealed class AutoRotation : Behaviour
{
    /// <summary>Degrees per second.</summary>
    public Vector3 angularVelocity;

    protected override void Tick() =>
        transform.localRotation =
            (Quaternion.Euler(angularVelocity * Clock.deltaTime) * transform.localRotation).normalized;
}
