namespace Thornwick;

/// <summary>Marks the set-up entity of a trial scene.</summary>
public sealed class TempSetup : Component;
