namespace Thornwick.UI;

/// <summary>Holds every fade-in of the game for a while after it is enabled.</summary>
public sealed class GloballyPauseFadeInAnimation : Behaviour
{
    public float pauseDuration = 1;

    float? resumeTime;

    protected override void Enabled()
    {
        resumeTime = Clock.time + pauseDuration;
        FadeInAnimation.SetPauseGlobally(true);
    }

    protected override void Tick()
    {
        if (Clock.time > resumeTime) FadeInAnimation.SetPauseGlobally(false);
    }

    // Nothing else would lift a pause still running, and every fade-in would stay at its invisible start.
    protected override void Disabled()
    {
        if (Clock.time <= resumeTime) FadeInAnimation.SetPauseGlobally(false);
        resumeTime = null;
    }
}
