/*
 * Lets code that knows only the untyped GameFlowState and GameFlowStateContext drive states that
 * each have a context type of their own. The generic subclass seals the untyped methods, casts the
 * context and forwards to protected typed hooks, which do nothing unless a concrete state
 * overrides them. CreateContextInternal comes first, since its result is what the other calls are
 * given. What changes during a run belongs in that context, as the state object is shared.
 */
using ZuFsm;
using ZuNet;

namespace Thornwick;

/// <summary>The content of one state of a flow graph. It is shared between scenes, so it holds settings only.</summary>
public abstract class GameFlowState : ZuFsmStateContent
{
    public abstract GameFlowStateContext CreateContextInternal(
        GameFlowController controller, GameFlowStateContainer stateContainer);

    public abstract void OnSetupInternal(GameFlowStateContext context);

    public abstract void OnDisposeInternal(GameFlowStateContext context);

    public abstract void OnEnterStateInternal(GameFlowStateContext context);

    public abstract void OnExitStateInternal(GameFlowStateContext context);

    public abstract void OnUpdateStateInternal(GameFlowStateContext context, float deltaTime);

    public abstract void OnLateUpdateStateInternal(GameFlowStateContext context, float deltaTime);

    public abstract void OnStateSyncInternal(GameFlowStateContext context, NetBuffer netBuffer);
}

/// <summary>
/// A flow state with a context of its own type. The hooks run on every peer; decisions are the master's.
/// </summary>
public abstract class GameFlowState<TContext> : GameFlowState where TContext : GameFlowStateContext, new()
{
    /// <summary>
    /// Sealed, so that a subclass changes how its context is made through CreateContext, whose
    /// return type keeps it a TContext.
    /// </summary>
    public sealed override GameFlowStateContext CreateContextInternal(
        GameFlowController controller, GameFlowStateContainer stateContainer) =>
            CreateContext(controller, stateContainer);

    /// <summary>
    /// The context must be a TContext, as one made by this state's CreateContextInternal is. The
    /// cast gives null for another type instead of throwing, and the same holds for each forwarder
    /// below.
    /// </summary>
    public sealed override void OnSetupInternal(GameFlowStateContext context) =>
        OnSetup((context as TContext)!);

    public sealed override void OnDisposeInternal(GameFlowStateContext context) =>
        OnDispose((context as TContext)!);

    public sealed override void OnEnterStateInternal(GameFlowStateContext context) =>
        OnEnterState((context as TContext)!);

    public sealed override void OnExitStateInternal(GameFlowStateContext context) =>
        OnExitState((context as TContext)!);

    public sealed override void OnUpdateStateInternal(GameFlowStateContext context, float deltaTime) =>
        OnUpdateState((context as TContext)!, deltaTime);

    public sealed override void OnLateUpdateStateInternal(GameFlowStateContext context, float deltaTime) =>
        OnLateUpdateState((context as TContext)!, deltaTime);

    public sealed override void OnStateSyncInternal(GameFlowStateContext context, NetBuffer netBuffer) =>
        OnStateSync((context as TContext)!, netBuffer);

    protected virtual void OnSetup(TContext context) { }

    protected virtual void OnDispose(TContext context) { }

    protected virtual void OnEnterState(TContext context) { }

    protected virtual void OnExitState(TContext context) { }

    /// <summary>
    /// An override may call the context's GotoNextState on every peer: off the master it returns
    /// false and changes nothing.
    /// </summary>
    protected virtual void OnUpdateState(TContext context, float deltaTime) { }

    protected virtual void OnLateUpdateState(TContext context, float deltaTime) { }

    /// <summary>
    /// Reads must follow the order and types in which the sending peer wrote the payload.
    /// </summary>
    protected virtual void OnStateSync(TContext context, NetBuffer netBuffer) { }

    /// <summary>
    /// An override must call InitializeInternal as well, or start from the base result: while the
    /// controller or the container is null, GotoNextState refuses to move on.
    /// </summary>
    protected virtual TContext CreateContext(GameFlowController controller, GameFlowStateContainer stateContainer)
    {
        var context = new TContext();
        // The controller and container are set only here, so the constructor of TContext still
        // sees both as null.
        context.InitializeInternal(controller, stateContainer);
        return context;
    }
}
