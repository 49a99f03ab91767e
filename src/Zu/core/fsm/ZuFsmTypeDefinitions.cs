namespace ZuFsm;

/// <summary>One kind of state that a kind of graph may hold.</summary>
public readonly record struct ZuFsmStateTypeDefinition(string name, Type zuFsmStateType, Type zuFsmStateContentType);

/// <summary>One kind of state machine that a kind of graph may hold.</summary>
public readonly record struct ZuFsmStateMachineTypeDefinition(string name, Type zuFsmStatMachineType);
