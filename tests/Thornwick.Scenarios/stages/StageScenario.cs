using Thornwick.UI;

namespace Thornwick.Scenarios;

/// <summary>A scenario in which the bot follows a stage's flags.</summary>
public abstract class StageScenario : Scenario
{
    protected static Player hero => Player.mine!;

    protected static DungeonRule rule => (DungeonRule)GameManager.instance.gameRule!;

    /// <summary>Always the first of several: the nearest would change on the way round a hedge.</summary>
    protected internal static Vector3? flag => Scenes.FindFirst<DestinationIndication>()?.transform.position;

    protected void Advance(Func<bool> isThere)
    {
        if (!bot.PlayUntil(isThere, () => flag))
            throw new ScenarioFailure($"the hero fell to {string.Join(", ", Bot.enemies.Select(Describe))}");
    }

    protected void AdvanceToVictory()
    {
        Advance(() => PveMissionCompleteUI.instance.content.isActive);
        Log.Info($"Won in {rule.completeTime:0} s with {hero.health.health} health left");
    }

    /// <summary>Takes the first way on from each result page, until the stage's scene has gone.</summary>
    protected void LeaveResults()
    {
        var stage = GameManager.instance;
        WaitUntil(() =>
        {
            var way = Scenes.FindAll<ZuEngine.UI.Button>().Find(button => button.name is "Next" or "Back to Town");
            if (way != null && stage != null) Click(way);
            RunSeconds(1);
            return stage == null;
        }, 60, "the end of the results");
    }

    /// <summary>His upgrades and a better rifle, since the bot takes no cover and leaves no marked ground.</summary>
    protected void UpgradeWarden() => EditAccount(state =>
    {
        var owned = state.FindItem(PVEStageDetail.GetCharacterInventoryItemID())!.Value;
        var graph = GameItemDatabase.instance.GetItemsOfType<CharacterItem>().Single(item => item.id == owned.itemID)
            .characterUpgradeGraph!;
        state.upgradeNodes[owned.id] = [.. graph.GetCharacterUpgradeNodes().Select(node => node.uniqueIdentifier)];
        int rifle = state.items.FindIndex(item => item.id == state.loadouts[owned.id].rangedWeaponInventoryItemID);
        var better = GameItemDatabase.instance.GetItemsOfType<GameItem>()
            .Single(item => item.itemNameKey == "Bastion Rifle");
        state.items[rifle] = state.items[rifle] with { itemID = better.id };
    });

    static string Describe(Unit enemy) => $"{enemy.name} ({enemy.Get<MobCharacterHealth>().health} health)";
}
