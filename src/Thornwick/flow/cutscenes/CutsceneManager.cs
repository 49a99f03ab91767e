/*
 * Indexes the scene's cut-scenes and starts a chosen one on the peers at the master's word.
 * SceneInitialize numbers them, and Created builds both lookups from those numbers, so the array
 * has to be filled first. The overloads of PlayGameEventCutscene lead to the one that takes a
 * cut-scene, which sends its uid. HandleSyncPlayCutscene then finds the receiving peer's own copy
 * and plays it.
 */
using ZuGameClient;
using ZuNet;

namespace Thornwick;

/// <summary>Knows a stage's cut-scenes, and lets the master play one on every peer.</summary>
public sealed class CutsceneManager : NetworkSingleton<CutsceneManager>, ISceneInitialization
{
    const uint PlayCutsceneEvent = 0;

    /// <summary>Players stay invulnerable for this many times the cut-scene's length, at most.</summary>
    const float InvulnerableShare = 1.5f;

    /// <summary>Filled when the scene is prepared.</summary>
    public CutsceneBase[] cutscenes = [];

    readonly Dictionary<string, CutsceneBase> cutsceneByIdentifier = [];
    readonly Dictionary<uint, CutsceneBase> cutsceneByUID = [];

    public CutsceneBase? GetCutscene(string identifier) => cutsceneByIdentifier.GetValueOrDefault(identifier);

    public CutsceneBase? GetCutscene(uint uid) => cutsceneByUID.GetValueOrDefault(uid);

    public bool PlayGameEventCutscene(string identifier) => PlayGameEventCutscene(GetCutscene(identifier));

    public bool PlayGameEventCutscene(uint uid) => PlayGameEventCutscene(GetCutscene(uid));

    /// <summary>False, with nothing sent, for a missing cut-scene or on a peer that is not the master.</summary>
    public bool PlayGameEventCutscene(CutsceneBase? cutscene)
    {
        Log.Info($"PlayGameEventCutscene: {cutscene?.identifier}");
        if (!GameNetworking.IsMasterPlayer(0) || cutscene == null) return false;

        // A cut-scene of 10 seconds gives at most 15 of invulnerability; EndInvulnerability cuts
        // that short when the cut-scene stops.
        foreach (var player in Player.all) player.health.SetInvulnerableMaster(cutscene.duration * InvulnerableShare);

        var play = networkObject.RaiseEvent(PlayCutsceneEvent, EventTarget.All);
        play.netBuffer.WriteVarUInt32(cutscene.uid);
        play.Send();
        return true;
    }

    public void EarlySceneInitialize(Scene scene)
    {
    }

    public void SceneInitialize(Scene scene)
    {
        cutscenes = [.. scene.FindAll<CutsceneBase>(includeInactive: true)];
        // The uid is the index in this array, so peers need the same order for a sent number to
        // mean the same cut-scene.
        for (uint i = 0; i < cutscenes.Length; i++) cutscenes[i].OnSceneIntialize(i);
    }

    public void LateSceneInitialize(Scene scene)
    {
    }

    protected override void Created()
    {
        base.Created();
        foreach (var cutscene in cutscenes)
        {
            // One without an identifier can still be found by uid. Where two share an identifier,
            // the later one in the array answers to it.
            if (cutscene.identifier != "") cutsceneByIdentifier[cutscene.identifier] = cutscene;
            cutsceneByUID[cutscene.uid] = cutscene;
        }

        networkObject.RegisterEventHandler(PlayCutsceneEvent, Senders.FromMaster(HandleSyncPlayCutscene));
    }

    void HandleSyncPlayCutscene(uint eventCode, uint senderID, NetBuffer netBuffer)
    {
        uint uid = netBuffer.ReadVarUInt32();
        var cutscene = GetCutscene(uid);
        // Subscribed for each play, because CutsceneBase empties onStop after every stop. An
        // unknown uid gives null, and then only the log line below has any effect.
        cutscene?.onStop += EndInvulnerability;
        cutscene?.Play(autoStop: true);
        Log.Info($"HandleSyncPlayCutscene{uid}:{cutscene}");
    }

    static void EndInvulnerability()
    {
        foreach (var player in Player.all) player.health.CancelInvulnerable();
    }
}
