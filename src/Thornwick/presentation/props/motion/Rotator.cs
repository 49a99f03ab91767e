namespace Thornwick;

/// <summary>Spins by a fixed angle in each frame, and so faster at a higher frame rate.</summary>
public sealed class Rotator : Behaviour
{
    /// <summary>Degrees per frame.</summary>
    public float xForceDirection, yForceDirection, zForceDirection;

    public float speedMultiplier = 1;
    public bool worldPivote;
    public Pivot spacePivot;

    public enum Pivot { Local, World }

    protected override void FirstTick()
    {
        if (worldPivote) spacePivot = Pivot.World;
    }

    protected override void Tick()
    {
        var turn = Quaternion.Euler(new Vector3(xForceDirection, yForceDirection, zForceDirection) * speedMultiplier);
        transform.rotation =
            (spacePivot == Pivot.World ? turn * transform.rotation : transform.rotation * turn).normalized;
    }
}
