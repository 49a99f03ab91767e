/*
 * Runs one script on both players' games, which branch on their peer number or on being the
 * master. One game stalls while the other starts alone; after it joins, the two play on together
 * and compare what they see at each stage of the maze. Both must reach each shared or compared
 * point in the same order, or one would wait for the other.
 */
using Thornwick.UI;
using ZuGameClient;

namespace Thornwick.Scenarios;

/// <summary>Two players win The Hedge Maze together, one of them after its game has hung while loading.</summary>
public sealed class CoopStageScenario : PartyScenario
{
    protected override void Play()
    {
        Step("Both meet in the lobby", GatherInLobby);
        Step("A stalled loader is awaited for 15 seconds", () =>
        {
            StartGame();
            if (peer == 1)
            {
                // This peer stays hung until the other shares the same key, and the return skips
                // the checks that belong to the lone starter.
                StallUntilShared("started alone");
                return;
            }

            WaitUntil(() => GameManager.instance.OrNull()?.IsLoadingComplete() == true);
            float loadedAt = GameNetworking.serverTime;
            WaitForHeroes(1);
            // Measured on the server's clock from the end of loading to the first hero; half a
            // second of slack is left, so loading done at 100 needs a hero after 114.5.
            Expect(GameNetworking.serverTime - loadedAt > 14.5f);
            WaitForText("Drive Back the Briars");
            // Shared last, so the stalled peer is not released before the lone start has been
            // checked.
            Share("started alone", "");
        });
        Step("It joins the running game, and each sees the other in the party list", () =>
        {
            WaitForHeroes(2);
            Agree("the start", World);
            // Each looks for the other's name: peer 0 for Player 2, peer 1 for Player 1.
            WaitUntil(() => Scenes.FindAll<PlayerStatusUI>()
                .Exists(status => status.isMember && status.nicknameText!.text == $"Player {2 - peer}"));
        });
        Step("Both meet the same enemies", () =>
        {
            Press(() => Bot.enemies.Count() >= 2);
            Agree("the enemies", LivingEnemies);
        });
        Step("The lanterns open the gate for both", () =>
        {
            Press(() => isGateOpen);
            ExpectEqual(3u, Scenes.FindFirst<CounterCondition>()!.currentCount);
        });
        Step("A chest that the guest opens is open for both", () =>
        {
            // One side opens the chest but both expect it opened, so the master's check depends on
            // the guest's action reaching it.
            if (!isMaster) OpenNearestChest();
            Agree("the maze", World);
            Expect(GameChestBoxManager.instance!.openedChestBoxes.Count > 0);
        });
        Step("Both move on to the court", () =>
        {
            Press(() => isInCourt);
            Agree("the court", World);
        });
        Step("They win", () =>
        {
            Press(() => PveMissionCompleteUI.instance!.content.isActive);
            Log.Info($"Won in {rule.completeTime:0} s with {rule.revivalCount} revivals");
        });
        Step("The game server rewards each", CollectRewardOnce);
    }
}
