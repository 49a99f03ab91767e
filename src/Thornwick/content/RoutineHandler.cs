namespace Thornwick;

/// <summary>Runs the routines of game code that has no component of its own, or must outlive a scene.</summary>
public sealed class RoutineHandler : ZuUtility.RoutineHandlerBase<RoutineHandler>;
