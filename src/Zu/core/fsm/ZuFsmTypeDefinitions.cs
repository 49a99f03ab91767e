namespace ZuFsm;

/// <summary>One kind of state that a kind of graph may hold.</summary>
public readonly record struct ZuFsmStateTypeDefinition(string name, Type zuFsmStateType, Type zuFsmStateContentType)
{
    public readonly string name = name;
    public readonly Type zuFsmStateType = zuFsmStateType;
    public readonly Type zuFsmStateContentType = zuFsmStateContentType;
}

/// <summary>One kind of state machine that a kind of graph may hold.</summary>
public readonly record struct ZuFsmStateMachineTypeDefinition(string name, Type zuFsmStatMachineType)
{
    public readonly string name = name;
    public readonly Type zuFsmStatMachineType = zuFsmStatMachineType;
}
