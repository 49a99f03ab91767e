namespace Thornwick.Scenarios;

/// <summary>The game did not do what a step expected of it.</summary>
public sealed class ScenarioFailure(string message) : Exception(message);
