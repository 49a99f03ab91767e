namespace Thornwick;

/// <summary>The groups of effects that a skill level lists.</summary>
public enum CastingVfxType { Preparation, PrepartionMounting, Execution, ExecutionMounting }
