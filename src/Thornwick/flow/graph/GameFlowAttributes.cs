namespace Thornwick;

/// <summary>Offers a flow-state class to authoring under a name.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class GameFlowStateDefinitionAttribute(string name) : Attribute
{
    public string name { get; } = name;
}

/// <summary>Documents a named outgoing transition that a flow-state class needs.</summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true)]
public sealed class RequireGameFlowStateTransitionAttribute(
    string transitionName, string? description = null) : Attribute
{
    public string transitionName { get; } = transitionName;

    public string? description { get; } = description;

    public GameFlowStateTransitionRequirement GetRequirement() => new(transitionName, description);
}

public readonly record struct GameFlowStateTransitionRequirement(string transitionName, string? description);
