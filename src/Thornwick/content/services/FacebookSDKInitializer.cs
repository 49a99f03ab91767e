/*
 * Counts activations in LocalSocial through an entity that is created at start-up and kept across
 * scenes, from which Created reports once and the pause handler again at each resume.
 */
namespace Thornwick;

/// <summary>Reports an activation of the application at the start and at each resume.</summary>
public sealed class FacebookSDKInitializer : Behaviour
{
    [RunAtStartup]
    public static void Initialize() =>
        new Entity(nameof(FacebookSDKInitializer)).Add<FacebookSDKInitializer>().entity.KeepAcrossScenes();

    protected override void Created()
    {
        Device.pauseChanged += OnPauseChanged;
        ReportActivation();
    }

    protected override void Destroyed() => Device.pauseChanged -= OnPauseChanged;

    void OnPauseChanged(bool paused)
    {
        if (!paused) ReportActivation();
    }

    static void ReportActivation()
    {
        // Initialize runs the callback itself, so the first activation counts too: a start and one
        // resume give 2.
        if (LocalSocial.isInitialized) LocalSocial.LogAppActivation();
        else LocalSocial.Initialize(LocalSocial.LogAppActivation);
    }
}
