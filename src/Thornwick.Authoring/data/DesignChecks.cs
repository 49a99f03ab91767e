/*
 * Registers three checks with the content set: for empty prize boxes, for upgrade nodes that
 * cannot be bought and for stages that nothing unlocks. The last two work alike, taking whatever
 * is within reach until a pass finds nothing new; what is left over is reported.
 */
using Thornwick.Data;

namespace Thornwick.Authoring;

/// <summary>Fails the content build on design data that a player could never get the good of.</summary>
public sealed class DesignChecks : IContentModule
{
    public DesignChecks(ContentSet content)
    {
        content.Check<PrizeBox>((box, check) =>
        {
            if (box.prizes is []) check.Fail("holds no prize");
        });
        content.Check<CharacterUpgradeGraph>((graph, check) =>
        {
            foreach (uint uid in UnreachableNodes(graph)) check.Fail($"node {uid} can never be bought");
        });
        content.Check<GameStageDatabase>((stages, check) =>
        {
            foreach (var stage in UnreachableStages(stages, content.Singleton<ProgressionDatabase>()))
                check.Fail($"nothing ever unlocks {stage.name}");
        });
    }

    /// <summary>Buys whatever can be bought until nothing more can.</summary>
    static List<uint> UnreachableNodes(CharacterUpgradeGraph graph)
    {
        var state = new CharacterUpgradeState(graph.GetMaxNodeUID());
        List<uint> left = [.. graph.GetCharacterUpgradeNodes().Select(node => node.uniqueIdentifier)];
        // FindIndex gives -1 once no remaining node can be bought, which ends the loop. The search
        // restarts from the front each time because a purchase may open a node that was passed
        // over before.
        while (left.FindIndex(uid => graph.CanUpgrade(state, uid)) is var index and >= 0)
        {
            state.SetUpgraded(left[index], true);
            left.RemoveAt(index);
        }

        return left;
    }

    /// <summary>
    /// Clears whatever is open until nothing more opens. A stage that lends its own loadout is always open.
    /// </summary>
    static List<GameStage> UnreachableStages(GameStageDatabase stages, ProgressionDatabase progression)
    {
        var unlocks = progression.GetItemsOfType<GameProgression>().Where(unlock => unlock.available).ToList();
        // Keywords from tutorials and missions count as held from the outset, so just those that
        // stages grant have to be earned in order.
        HashSet<string> keywords =
        [
            .. progression.GetItemsOfType<GameTutorial>().SelectMany(tutorial => tutorial.progressionKeywordsToObtain),
            .. progression.GetItemsOfType<GameMission>().SelectMany(mission => mission.progressionKeywordsToObtain),
        ];
        List<GameStage> left = [.. stages.GetItemsOfType<GameStage>()];
        while (left.Find(IsOpen) is { } stage)
        {
            keywords.UnionWith(stage.progressionKeywords);
            left.Remove(stage);
        }

        return left;

        // An unlock that requires no keywords passes at once, since any set contains the empty
        // one. Otherwise one available unlock that lists the stage is enough, once its keywords
        // are all held.
        bool IsOpen(GameStage stage) => stage.hasCustomPlayerSetup || unlocks.Exists(unlock =>
            unlock.unlockedGameStages.Contains(stage) && keywords.IsSupersetOf(unlock.requiredProgressionKeywords));
    }
}
