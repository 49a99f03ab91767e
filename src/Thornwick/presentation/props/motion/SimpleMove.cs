namespace Thornwick;

/// <summary>Eases to and fro between two places.</summary>
public sealed class SimpleMove : Behaviour
{
    public float timeSpeed = 1;
    public Transform posA = null!, posB = null!;

    /// <summary>How far along the way it was last put.</summary>
    public float oldTime { get; private set; }

    protected override void Tick()
    {
        oldTime = Maths.SmoothStep(0, 1, Maths.Bounce(Clock.time * timeSpeed, 1));
        transform.position = Maths.Lerp(posA.position, posB.position, oldTime);
    }
}
