namespace Thornwick;

/// <summary>Marks the entity that holds a stage's flow.</summary>
public sealed class GameFlowManager : Component;
