using Utilities;
using ZuGameClient;

namespace Thornwick;

/// <summary>Decides on the master which of the scene's chests appear and when they open.</summary>
public sealed class GameChestBoxManager : NetworkSingleton<GameChestBoxManager>, ISceneInitialization
{
    const uint ActivateEvent = 0, OpenEvent = 1;

    /// <summary>Filled when content is built; a box's uid is its index.</summary>
    public GameChestBox[] chestBoxes = [];

    public Dictionary<uint, GameChestBox> chestBoxByUID { get; } = [];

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
        foreach (var box in chestBoxes) chestBoxByUID[box.uid] = box;
        networkObject.OnNumberFromMaster(ActivateEvent, uid =>
        {
            if (Unlisted(activatedChestBoxes, uid) is not { } box) return;

            box.Activate();
            activatedChestBoxes.Add(uid);
        });
        networkObject.OnNumberFromMaster(OpenEvent, uid =>
        {
            if (Unlisted(openedChestBoxes, uid) is not { } box) return;

            box.Open();
            openedChestBoxes.Add(uid);
        });
    }

    // Accumulated, since a late joiner must hear of every box and not only of the last.
    void Announce(uint eventCode, GameChestBox box) =>
        networkObject.RaiseEvent(eventCode, EventTarget.AccumulatedAllCached).Send(number: box.uid);

    /// <summary>The box, unless it is unknown or was listed already.</summary>
    GameChestBox? Unlisted(List<uint> listed, uint uid) =>
        listed.Contains(uid) ? null : chestBoxByUID.GetValueOrDefault(uid);
}
