/*
 * Tells the dungeon rule on entry that the dungeon has ended; under another kind of rule it does
 * nothing.
 */
namespace Thornwick;

/// <summary>Wins the stage.</summary>
[GameFlowStateDefinition("End")]
public sealed class EndState : GameFlowState<EndStateContext>
{
    protected override void OnEnterState(EndStateContext context) =>
        (GameManager.instance.OrNull()?.gameRule as DungeonRule)?.SetDungeonEnded();
}

public sealed class EndStateContext : GameFlowStateContext;
