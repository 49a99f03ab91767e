/*
 * Switches the content on when the video service opens a video and off when it closes, listening
 * only while enabled.
 */
namespace Thornwick;

/// <summary>Covers the screen while <see cref="LocalVideoAds"/> plays.</summary>
public sealed class LocalVideoOverlay : Behaviour
{
    public Entity content = null!;

    /// <summary>
    /// Kept so that Disabled unsubscribes from the same object that Enabled used, even if the
    /// manager has a new service by then.
    /// </summary>
    LocalVideoAds service = null!;

    protected override void Enabled()
    {
        service = RewardedVideoManager.service;
        service.opened += Show;
        service.closed += Hide;
    }

    protected override void Disabled()
    {
        service.opened -= Show;
        service.closed -= Hide;
    }

    void Show() => content.isActive = true;

    void Hide() => content.isActive = false;
}
