namespace Thornwick;

/// <summary>Where a state machine stands in its graph. In the record of a miss, everything is null or 0.</summary>
public sealed record GameFlowStateMachineInfo(
    string? fullPath = null,
    int fullPathHash = 0,
    GameFlowStateMachine? stateMachine = null,
    GameFlowStateMachineInfo? parentStateMachineInfo = null,
    GameFlowStateMachine[]? parentStateMachines = null);

/// <summary>Where a state stands in its graph. In the record of a miss, everything is null or 0.</summary>
public sealed record GameFlowStateInfo(
    string? fullPath = null,
    int fullPathHash = 0,
    int tagHash = 0,
    GameFlowStateContainer? stateContainer = null,
    GameFlowState? state = null,
    GameFlowStateMachine? stateMachine = null,
    GameFlowStateMachine[]? parentStateMachines = null);
