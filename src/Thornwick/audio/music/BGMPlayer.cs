/*
 * Fills the base class's music request with a random clip and a random sound event, drawn afresh
 * at each opening, and offers opening and closing as Play and Stop.
 */
using Utilities;
using ZuEngine.Audio;

namespace Thornwick;

/// <summary>Requests a piece of music, chosen at random from its lists.</summary>
public sealed class BGMPlayer : BGMRequester
{
    public uint layer = 128;
    public List<SoundClip> clips = [];
    public List<AudioEvent> audioEvents = [];
    public bool autoPlay;
    public bool isLooping = true;
    public bool stopWhenDisable = true;
    public float volume = 1;
    public float fadeDuration = 1;

    protected override bool opensByItself => autoPlay;

    protected override bool closesWhenDisabled => stopWhenDisable;

    public void Play() => Open();

    public void Stop() => Close();

    /// <summary>
    /// The two draws are independent: when both yield something, clip and event play together.
    /// </summary>
    protected override IBGMHandle Request(BGMManager manager) =>
        manager.PlayBGM(clips.Sample(), audioEvents.Sample(), volume, layer, fadeDuration, isLooping);
}
