namespace Thornwick;

/// <summary>A button of the command record. Given a tolerance, it forgets a press that nobody acted on.</summary>
public sealed class PlayerButton
{
    bool _value;

    public PlayerButton()
    {
    }

    public PlayerButton(float resetTolerance) => (resetAutomatically, this.resetTolerance) = (true, resetTolerance);

    public bool resetAutomatically { get; }
    public float resetTolerance { get; }

    /// <summary>In real time, so that a pause does not hold a press.</summary>
    public float resetTime { get; private set; }

    public bool value
    {
        get
        {
            if (resetAutomatically && Clock.realTime > resetTime) _value = false;
            return _value;
        }
        set => Set(value);
    }

    public static implicit operator bool(PlayerButton button) => button.value;

    public void Set(bool isDown)
    {
        // Asked through value, so that a press that lapsed unread is over, and a new one gets its whole tolerance.
        if (resetAutomatically && isDown && !value) resetTime = Clock.realTime + resetTolerance;
        _value = isDown;
    }

    public void Set() => Set(true);

    public void Reset() => _value = false;
}
