/*
 * Runs one routine that loads the abilities in the players' published loadouts, then the enemy
 * templates behind the checkpoints' spawners together with the preloadable parts of their animator
 * graphs, and finally calls back. GameManager starts it from FirstTick and takes the callback as
 * the sign that preloading is complete. SceneInitialize has to fill checkPoints before the routine
 * reaches the enemies.
 */
using AssetBundles;
using Thornwick.Data;
using ZuAnimation;
using ZuFsm;
using ZuGameClient;
using ZuUtility;

namespace Thornwick;

/// <summary>
/// Loads the players' skills and the stage's enemies before the stage counts as loaded, one thing at a time.
/// </summary>
public sealed class GameResourcesPreloader : ZuUtility.Singleton<GameResourcesPreloader>, ISceneInitialization
{
    /// <summary>
    /// While this is empty no enemy is loaded, but the abilities are and the callback still runs.
    /// </summary>
    public CheckPoint[] checkPoints = [];

    Routine? runningPreload;

    /// <summary>Replaces a preload that is still running, whose callback then never runs.</summary>
    public void Preload(Action onComplete)
    {
        runningPreload?.Stop();
        runningPreload = StartRoutine(Run(onComplete));
    }

    public void SceneInitialize(Scene scene) => checkPoints = [.. scene.FindAll<CheckPoint>(includeInactive: true)];

    static List<AbilityDef> PlayerAbilities()
    {
        List<AbilityDef> abilities = [];
        foreach (var player in GameNetworking.GetPlayers())
        {
            Log.Info($"Preloading resources for {player.nickname}");
            // One player's broken loadout must not keep the others' skills from loading.
            try
            {
                if (player.properties.TryGetValue(RoomKeys.PlayerGameData, out object? bytes))
                {
                    // AbilitiesOf is lazy, so it runs, and may throw, only while AddRange walks
                    // it; that walk must stay inside the try.
                    abilities.AddRange(AbilitiesOf(
                        GameRule.ReadRecord<PlayerGameData>(bytes, $"The loadout of {player.nickname}")));
                }
            }
            catch (Exception exception)
            {
                Log.Error(exception.ToString());
            }
        }

        return [.. abilities.Distinct()];
    }

    static IEnumerable<AbilityDef> AbilitiesOf(PlayerGameData loadout)
    {
        foreach (var slot in new[] { loadout.skill1InventoryItem, loadout.skill2InventoryItem,
            loadout.skill3InventoryItem })
        {
            // An empty slot, or an ID that gives no SkillItem, is passed over and the remaining
            // slots still count.
            if (slot is not { } card || GameItemDatabase.instance.GetItemByID<SkillItem>(card.itemID) is not { } skill)
                continue;

            skill.GetPlayerAbility(card.level, out var setup);
            foreach (var ability in setup?.abilities ?? []) yield return ability;
        }
    }

    /// <summary>
    /// Yields the machines below this one, parents first, without the machine itself: for A holding
    /// B holding C it gives B, C. Callers prepend A where they need it.
    /// </summary>
    static IEnumerable<ZuFsmStateMachine> NestedIn(ZuFsmStateMachine machine) =>
        machine.stateMachines.SelectMany(child => NestedIn(child.stateMachine).Prepend(child.stateMachine));

    /// <summary>
    /// The start callback must add its operations before it returns, since adding to the list
    /// during the loop would make the enumeration throw. Null entries need no waiting.
    /// </summary>
    static IEnumerator LoadInTurn(Action<List<ILoadOperation?>> start)
    {
        List<ILoadOperation?> operations = [];
        start(operations);
        foreach (var operation in operations)
            if (operation != null) yield return operation;
    }

    IEnumerator Run(Action onComplete)
    {
        // The player list is read once here, so the skills of somebody who joins later are not
        // included.
        foreach (var ability in PlayerAbilities()) yield return LoadInTurn(ability.LoadAsync);
        if (TwkNetworkAssetPool.instance != null) yield return LoadEnemies(TwkNetworkAssetPool.instance);
        onComplete();
    }

    IEnumerator LoadEnemies(TwkNetworkAssetPool pool)
    {
        var processes = checkPoints.SelectMany(each => each.checkPointProcesses).OfType<GeneralCheckPointProcess>();
        List<ZuFsmStateMachine> tops = [];
        foreach (var spawner in processes.SelectMany(each => each.spawners).Distinct())
        {
            yield return pool.LoadTemplate(spawner.assetID);
            // The template can be asked for only after the load above; a missing template,
            // animator or graph counts as no layers.
            var layers = pool.GetTemplate(spawner.assetID)?.FindInChildren<ZuAnimator>()?.animatorGraph?.layers ?? [];
            tops.AddRange(layers.Where(layer => layer.syncedLayer == null).Select(layer => layer.stateMachine));
        }

        // Covers the states of top and nested machines, then the components of the nested machines
        // themselves. The query is lazy and runs in the loop below, when tops is complete.
        var components = tops.SelectMany(top => NestedIn(top).Prepend(top))
            .SelectMany(machine => machine.states).SelectMany(child => child.state?.components ?? [])
            .Concat(tops.SelectMany(NestedIn).SelectMany(machine => machine.components));
        foreach (var each in components.OfType<IPreloadableComponent>())
            yield return LoadInTurn(each.LoadAsync);
    }
}
