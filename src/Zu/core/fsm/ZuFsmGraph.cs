namespace ZuFsm;

/// <summary>
/// An authored graph of layered state machines. It is data only: each kind of graph has its own runner.
/// </summary>
public class ZuFsmGraph : ZuFsmObject
{
    public ZuFsmLayer[] layers = [];
    public ZuFsmGraphParameter[] parameters = [];

    public virtual Type stateTransitionType => typeof(ZuFsmStateTransition);
    public virtual Type stateMachineTransitionType => typeof(ZuFsmStateMachineTransition);
    public virtual Type layerType => typeof(ZuFsmLayer);
    public virtual Type layerStateMachineType => typeof(ZuFsmStateMachine);
    public virtual Type componentType => typeof(ZuFsmComponent);

    public virtual ZuFsmStateTypeDefinition[] stateTypeDefinitions =>
        [new("State", typeof(ZuFsmState), typeof(ZuFsmStateContent))];

    public virtual ZuFsmStateMachineTypeDefinition[] stateMachineTypeDefinitions =>
        [new("State Machine", typeof(ZuFsmStateMachine))];

    public virtual bool allowAnyStateTransition => true;
    public virtual bool allowStateMachineStateTransition => true;
    public virtual bool allowStateMachineTransition => true;
    public virtual bool allowMultipleLayers => true;
    public virtual bool allowMultipleStateTransitions => true;
    public virtual bool allowLayerComponent => true;
    public virtual bool allowStateMachineComponent => true;
    public virtual bool allowStateComponent => true;

    /// <summary>The layer whose state machine the given layer runs.</summary>
    public ZuFsmLayer GetEffectiveLayer(ZuFsmLayer layer) =>
        layer.syncedLayer != null && Array.IndexOf(layers, layer.syncedLayer) >= 0 ? layer.syncedLayer : layer;
}
