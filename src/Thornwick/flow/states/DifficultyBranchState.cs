/*
 * Compares the difficulty of the running dungeon's stage with each branch in list order, on the
 * master, and leaves within the same decision whether or not one matches.
 */
namespace Thornwick;

/// <summary>Takes the transition of the stage's difficulty, or else the first.</summary>
[GameFlowStateDefinition("Difficulty Branch")]
public sealed class DifficultyBranchState : MasterFlowState<DifficultyBranchStateContext>
{
    protected override void Decide(DifficultyBranchStateContext context)
    {
        var stage = (GameManager.instance.OrNull()?.gameRule as DungeonRule)?.gameStage;
        foreach (var branch in context.difficultyBranches)
        {
            // The stage is null without a game manager or under a rule that is not a DungeonRule;
            // each branch is then skipped and the fallback below is taken.
            if (stage == null || branch.difficulty.GetItem() != stage.difficulty) continue;

            context.GotoNextState(branch.transition);
            return;
        }

        context.GotoNextState();
    }
}

public sealed class DifficultyBranchStateContext : GameFlowStateContext
{
    public List<DifficultyBranch> difficultyBranches = [];
}

public sealed class DifficultyBranch
{
    public string transition = "";
    public GameDifficultyProxy difficulty = new();
}
