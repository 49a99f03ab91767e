namespace Thornwick.UI;

/// <summary>Has indicators projected through the camera on this entity while it is live.</summary>
public sealed class IndicatorCamera : Behaviour
{
    Camera? camera;
    bool started;

    public void Register() => IndicatorCanvas.instance.OrNull()?.mainCamera = camera;

    public void Unregister()
    {
        if (IndicatorCanvas.instance.OrNull() is { } canvas && canvas.mainCamera == camera) canvas.mainCamera = null;
    }

    protected override void Created() => camera = Find<Camera>();

    // The canvas of the same scene may not exist before this.
    protected override void FirstTick()
    {
        if (started) return;
        Register();
        started = true;
    }

    protected override void Enabled()
    {
        if (started) Register();
    }

    protected override void Disabled() => Unregister();
}
