namespace Thornwick;

/// <summary>Spins about its own axes.</summary>
public sealed class AutoRotate : Behaviour
{
    /// <summary>Degrees per second.</summary>
    public Vector3 speed;

    protected override void Tick() =>
        transform.localRotation = (transform.localRotation * Quaternion.Euler(speed * Clock.deltaTime)).normalized;
}
