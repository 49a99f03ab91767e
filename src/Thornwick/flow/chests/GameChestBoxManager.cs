using Utilities;
using ZuGameClient;

namespace Thornwick;

/// <summary>Decides on the master which of the scene's chests appear and when they open.</summary>
public sealed class GameChestBoxManager : NetworkSingleton<GameChestBoxManager>, ISceneInitialization
{
    const uint ActivateEvent = 0, OpenEvent = 1;

    /// <summary>Filled when content is built; a box's uid is its index.</summary>
    public GameChestBox[] chestBoxes = [];

    public List<uint> activatedChestBoxes { get; } = [];

    public List<uint> openedChestBoxes { get; } = [];

    public void SceneInitialize(Scene scene)
    {
        chestBoxes = [.. scene.FindAll<GameChestBox>(includeInactive: true)];
        for (uint uid = 0; uid < chestBoxes.Length; uid++) chestBoxes[uid].OnSceneIntialize(uid);
    }

    public void GenerateChestBox(uint count)
    {
        if (!GameNetworking.IsMasterPlayer(0)) return;

        foreach (var box in chestBoxes.ToList().Shuffle().Take((int)Math.Min(count, int.MaxValue)))
            Announce(ActivateEvent, box);
    }

    public void OpenChestBox(GameChestBox box)
    {
        if (!GameNetworking.IsMasterPlayer(0) || openedChestBoxes.Contains(box.uid)) return;

        Announce(OpenEvent, box);
        foreach (var player in GameNetworking.GetPlayers())
            player.SetProperty(RoomKeys.OpenedChestBoxCount, openedChestBoxes.Count);
    }

    protected override void Created()
    {
        base.Created();
        networkObject.OnNumberFromMaster(ActivateEvent, uid => Note(activatedChestBoxes, uid)?.Activate());
        networkObject.OnNumberFromMaster(OpenEvent, uid => Note(openedChestBoxes, uid)?.Open());
    }

    // Accumulated, since a late joiner must hear of every box and not only of the last.
    void Announce(uint eventCode, GameChestBox box) =>
        networkObject.RaiseEvent(eventCode, EventTarget.AccumulatedAllCached).Send(number: box.uid);

    /// <summary>The box, unless it is unknown or was listed already.</summary>
    GameChestBox? Note(List<uint> listed, uint uid)
    {
        if (uid >= chestBoxes.Length || listed.Contains(uid)) return null;

        listed.Add(uid);
        return chestBoxes[uid];
    }
}
