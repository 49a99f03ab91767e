namespace ZuEngine.UI;

/// <summary>Turns its rectangle clockwise without end, on real time.</summary>
public sealed class Spin : Behaviour
{
    public float degreesPerSecond = 360;

    protected override void LateTick() =>
        transform.localEuler = new(0, 0, -(float)(Clock.exactRealTime * degreesPerSecond % 360));
}
