using ZuFsm;

namespace Thornwick;

/// <summary>The layer of a flow graph; only the first is used.</summary>
public sealed class GameFlowLayer : ZuFsmLayer;

/// <summary>The root state machine of a flow graph, or a nested one.</summary>
public sealed class GameFlowStateMachine : ZuFsmStateMachine;

/// <summary>A state of a flow graph, whose content is a <see cref="GameFlowState"/>.</summary>
public sealed class GameFlowStateContainer : ZuFsmState;

/// <summary>Taken by a state's code: as its first, or by name.</summary>
public sealed class GameFlowStateTransition : ZuFsmStateTransition
{
    public override bool hasCondition => false;
}

/// <summary>A transition that leaves a state machine.</summary>
public sealed class GameFlowStateMachineTransition : ZuFsmStateMachineTransition
{
    public override bool hasCondition => false;
}
