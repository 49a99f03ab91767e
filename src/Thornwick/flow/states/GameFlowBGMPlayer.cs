/*
 * Sends the master's music requests to the peers as network events, and keeps the handle of the
 * music now playing so that the next request can stop it. A Play BGM state travels as its index in
 * the active flow's states, so the peers need the same states in the same order.
 */
using Utilities;
using ZuGameClient;

namespace Thornwick;

/// <summary>Plays the music that the flow asks for, on every peer.</summary>
public sealed class GameFlowBGMPlayer : NetworkSingleton<GameFlowBGMPlayer>
{
    const uint PlayEvent = 0, StopEvent = 1;

    public uint layer = 64;

    IBGMHandle? bgmHandle;

    static GameFlowState[] states => GameFlowController.active?.GetGameFlowStates() ?? [];

    public void Play(PlayBGMState state)
    {
        if (GameNetworking.IsMasterPlayer(0) && Array.IndexOf(states, state) is >= 0 and int index)
            networkObject.RaiseEvent(PlayEvent, EventTarget.AllCached).Send(number: (uint)index);
    }

    public void Stop()
    {
        if (GameNetworking.IsMasterPlayer(0)) networkObject.RaiseEvent(StopEvent, EventTarget.AllCached).Send();
    }

    protected override void Created()
    {
        base.Created();
        networkObject.OnNumberFromMaster(PlayEvent, HandlePlay);
        networkObject.RegisterEventHandler(StopEvent, Senders.FromMaster((_, _, _) => Silence()));
    }

    void HandlePlay(uint index)
    {
        // An unusable index leaves the present music playing, because Silence comes only after
        // this check.
        if (index >= states.Length || states[index] is not PlayBGMState state || BGMManager.instance == null) return;

        Silence();
        // Only the index was sent, so each peer samples for itself and two peers may play
        // different clips.
        bgmHandle = BGMManager.instance.PlayBGM(
            state.clips.Sample(), state.audioEvents.Sample(), state.volume, layer, state.fadeDuration, state.isLooping);
    }

    void Silence()
    {
        bgmHandle?.Stop();
        bgmHandle = null;
    }
}
