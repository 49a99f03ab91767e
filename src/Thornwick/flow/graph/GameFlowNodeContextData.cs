namespace Thornwick;

/// <summary>Holds a context of any subclass in the controller's stored list.</summary>
public sealed class GameFlowNodeContextData
{
    public GameFlowStateContext? context;
}
