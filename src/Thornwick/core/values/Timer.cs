namespace Thornwick;

/// <summary>A cooldown with a fixed default length.</summary>
public sealed class Timer(float defaultCooldown) : Cooldown
{
    public float defaultTime = defaultCooldown;

    public Timer() : this(0)
    {
    }

    public void Trigger() => Trigger(defaultTime);
}
