using Thornwick.UI;
using ZuGameClient;
using ZuMatchmakingClient;

namespace Thornwick.Scenarios;

/// <summary>
/// Two players fight through The Hedge Maze. The master's game dies in the last fight, and the other wins.
/// </summary>
public sealed class CoopStageScenario : StageScenario
{
    const string Stage = "The Hedge Maze";

    public override int peerCount => 2;

    public override TimeSpan timeLimit => TimeSpan.FromMinutes(9);

    static bool isInCourt =>
        SceneSegmentManager.instance.GetCurrentSceneSegment().EndsWith("Court", StringComparison.Ordinal);

    protected override void Play()
    {
        Step("Each sees the other in the party list", () =>
        {
            EnterTogether();
            WaitForText("Drive Back the Briars");
            var mate = Scenes.FindAll<PlayerStatusUI>().Single(status => status.isMember);
            ExpectEqual($"Player {2 - peer}", mate.nicknameText!.text);
            Agree("chests", string.Join(' ', GameChestBoxManager.instance.activatedChestBoxes));
        });
        Step("Both meet the same enemies", () =>
        {
            Press(() => Bot.enemies.Count() >= 2);
            Agree("first enemy", $"{Bot.enemies.First().GetNetworkObject().netID}");
        });
        Step("The lanterns open the gate for both", () =>
        {
            Press(() => SceneObjectManager.instance.IsDeactivated("Gate"));
            ExpectEqual(3u, Scenes.FindFirst<CounterCondition>()!.currentCount);
        });
        Step("Both move on to the court", () =>
        {
            Press(() => isInCourt);
            Press(() => Bot.enemies.Count() >= 3);
            Meet("court");
        });
        Step("The other finishes the stage without the master", () =>
        {
            if (GameNetworking.IsMasterPlayer(0)) KillGame();
            Press(() => PveMissionCompleteUI.instance.content.isActive);
            Expect(GameNetworking.IsMasterPlayer(0));
            Log.Info($"Won in {rule.completeTime:0} s with {rule.revivalCount} revivals");
        });
        Step("The game server reports the rewards", () =>
        {
            WaitForText("Revivals");
            Expect(rule.report is { playerXpReward: > 0 });
            LeaveResults();
            WaitForScene("MainMenu");
        });
    }

    void EnterTogether()
    {
        ReachMainMenu(asLamplighter: peer == 1);
        CompleteStages("Market Square", "A Light in the Window");
        OpenStage(Stage);
        Click("Play");
        if (peer == 0)
        {
            Click("Create a Room");
            WaitForPanel(MainMenuPanelType.LobbyRoom);
        }

        Meet("room");
        if (peer == 1)
        {
            Click("Join a Room");
            Click("Room");
            Click("Ready");
        }
        else
        {
            WaitUntil(() => Matchmaking.currentMatchingInfo.members is [_, { isReady: true }]);
            Click("Start");
        }

        WaitUntil(() => Player.all.Count == 2);
    }

    /// <summary>Advances, and pays for a revival whenever the hero falls.</summary>
    void Press(Func<bool> isThere)
    {
        while (!bot.PlayUntil(isThere, () => flag))
        {
            Click("Revive");
            Click("Yes");
            WaitUntil(() => !hero.IsDead());
        }
    }

    void Agree(string topic, string mine)
    {
        Share($"{topic} {peer}", mine);
        ExpectEqual(mine, Shared($"{topic} {1 - peer}"));
    }
}
