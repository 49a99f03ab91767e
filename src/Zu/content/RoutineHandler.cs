namespace AssetBundles;

/// <summary>Runs the content layer's routines.</summary>
public sealed class RoutineHandler : ZuUtility.RoutineHandlerBase<RoutineHandler>;
