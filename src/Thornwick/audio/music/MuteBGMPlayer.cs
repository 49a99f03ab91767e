/*
 * Opens a request with neither clip nor event, so that when it is chosen the music manager fades
 * to silence.
 */
namespace Thornwick;

/// <summary>Silences all music below its layer with an empty request.</summary>
public sealed class MuteBGMPlayer : BGMRequester
{
    /// <summary>
    /// Outranks a music player's default layer of 128, while music above 256 still plays.
    /// </summary>
    public uint layer = 256;
    public bool autoMute = true;
    public bool unmuteWhenDisable = true;

    protected override bool opensByItself => autoMute;

    protected override bool closesWhenDisabled => unmuteWhenDisable;

    public void Mute() => Open();

    public void Unmute() => Close();

    protected override IBGMHandle Request(BGMManager manager) =>
        manager.PlayBGM(null, null, volume: 0, layer, fadeDuration: 0, isLooping: false);
}
