/*
 * Runs the same steps on two peers, where peer 0 leads by creating rooms and starting the stage
 * while the other joins. The peers' branches are kept in step by named meetings, so both must
 * reach the same meetings in the same order. A branch that returns early may do so only after the
 * last meeting of its step.
 */
using Thornwick.UI;
using ZuMatchmakingClient;

namespace Thornwick.Scenarios;

/// <summary>Two players find each other through the room list, enter a stage together and come back.</summary>
public sealed class LobbyScenario : Scenario
{
    int rooms;

    public override int peerCount => 2;

    bool isLeader => peer == 0;

    protected override void Play()
    {
        Step("Both open the same stage, and one creates a room", () =>
        {
            ReachMainMenu(asLamplighter: !isLeader);
            CreateRoom();
        });
        Step("The other finds it listed", () =>
        {
            if (!isLeader)
            {
                OpenStage("Market Square");
                Click("Play");
                Click("Join a Room");
                WaitForText("Player 1");
            }

            // Keeps the leader from leaving the room before the other has seen it in the list.
            Meet("listed");
        });
        Step("A room that has vanished is refused in plain words", () =>
        {
            if (isLeader)
            {
                Click("Leave");
                WaitForPanel(MainMenuPanelType.Menu);
            }

            CreateRoom();
            if (isLeader) return;

            // The list still shows the first room, which the leader left before the meeting in
            // CreateRoom, so this click asks for a room that no longer exists.
            Click("Room");
            WaitForText("That room is gone");
            Click("Ok");
        });
        Step("The refreshed list leads into the lobby", () =>
        {
            if (!isLeader)
            {
                Click("Refresh");
                // Until the refresh is done, a click could still land on the old entry.
                WaitUntil(() => !MainMenuHelper.shortWaiting!.IsShowing());
                Click("Room");
                Click("Ready");
            }

            // Matches exactly two members with the second one ready; a leader still alone doesn't
            // match.
            WaitUntil(() => Matchmaking.currentMatchingInfo.members is [_, { isReady: true }]);
            WaitForText("Player 2");
        });
        Step("The leader starts the stage for both", () =>
        {
            Meet("ready");
            if (isLeader) Click("Start");
            WaitForScene(StageNamed("Market Square").scene.sceneName);
            WaitUntil(() => Scenes.FindAll<Player>().Count == 2);
            Meet("in the stage");
        });
        Step("Both give up and are back in town", () =>
        {
            WaitForText("Drive Back the Briars");
            WaitUntil(() => !PveMissionStartUI.instance!.content.isActive);
            // Neither gives up until both have the stage's opening behind them.
            Meet("playing");
            Tap(Key.Escape);
            Click("Give Up");
            WaitForScene("MainMenu");
            WaitForIdleMenu();
            Expect(!Matchmaking.isCurrentlyMatching);
        });
        Step("A leader whom nobody has joined plays alone and leaves the room", () =>
        {
            // The other peer calls this too, for the meeting inside it, and then stays out of the
            // room.
            CreateRoom();
            if (!isLeader) return;

            Click("Start");
            WaitForScene(StageNamed("Market Square").scene.sceneName);
            WaitUntil(() => !Matchmaking.isCurrentlyMatching);
        });
    }

    void CreateRoom()
    {
        if (isLeader)
        {
            OpenStage("Market Square");
            Click("Play");
            Click("Create a Room");
            WaitForPanel(MainMenuPanelType.LobbyRoom);
        }

        // The count rises on both peers, so the names agree: room 1, room 2, room 3. Skipping a
        // call on one peer would break the match.
        Meet($"room {++rooms}");
    }
}
