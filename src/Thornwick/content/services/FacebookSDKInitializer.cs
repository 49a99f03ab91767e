namespace Thornwick;

/// <summary>
/// Reports an activation at the start and at each resume. The social service is local, and only counts them.
/// </summary>
public sealed class FacebookSDKInitializer : Behaviour
{
    public int activationCount { get; private set; }

    [RunAtStartup]
    public static void Initialize() =>
        new Entity(nameof(FacebookSDKInitializer)).Add<FacebookSDKInitializer>().entity.KeepAcrossScenes();

    protected override void Created()
    {
        Device.pauseChanged += OnPauseChanged;
        OnPauseChanged(paused: false);
    }

    protected override void Destroyed() => Device.pauseChanged -= OnPauseChanged;

    void OnPauseChanged(bool paused)
    {
        if (!paused) activationCount++;
    }
}
