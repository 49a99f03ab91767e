using ZuEngine.Audio;

namespace Thornwick;

/// <summary>Replaces the flow's music with a random one of its own, and moves on.</summary>
[GameFlowStateDefinition("Play BGM")]
public sealed class PlayBGMState : MasterFlowState<PlayBGMStateContext>
{
    public List<SoundClip> clips = [];
    public List<AudioEvent> audioEvents = [];
    public bool isLooping = true;
    public float volume = 1;
    public float fadeDuration = 1;

    protected override void Decide(PlayBGMStateContext context)
    {
        GameFlowBGMPlayer.instance.OrNull()?.Play(this);
        context.GotoNextState();
    }
}

public sealed class PlayBGMStateContext : GameFlowStateContext;
