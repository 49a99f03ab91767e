namespace Thornwick.Scenarios;

/// <summary>What the command line asked for. The folder is empty when no pictures are wanted.</summary>
sealed record RunOptions(bool usesWindow, string shotsFolder, bool showsSteps);
