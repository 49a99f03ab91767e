/*
 * Steps through the states of gameFlowGraph, each paired with a context that holds its data, and
 * keeps peers together by sending state indices. Created calls Initialize, which completes the
 * contexts, numbers the states and registers the network handlers. SetState replaces the current
 * state and context as a pair, and Tick and LateTick drive that pair. On the master it also
 * announces the index, which the other peers feed into their own SetState. A state can send data
 * of its own through CreateStateSyncMessage, which arrives in HandleStateSync.
 */
using ZuFsm;
using ZuGameClient;
using ZuNet;

namespace Thornwick;

/// <summary>
/// Runs a stage's flow graph. The master decides each change; a late joiner enters only the current state.
/// </summary>
public sealed class GameFlowController : NetworkBehaviour, ISceneInitialization, IBeforeSave, IAfterLoad
{
    /// <summary>
    /// State i has the event code 8 + i, clear of SetStateEvent: state 3 sends on 11, and
    /// HandleStateSync takes 8 off to get 3 again.
    /// </summary>
    public const uint stateSyncEventCodeOffset = 8;

    const uint SetStateEvent = 0;

    public GameFlowGraph? gameFlowGraph;
    public List<GameFlowNodeContextData> contextDatas = [];

    /// <summary>
    /// Kept apart because one type can give a different result on the entity itself, below it and
    /// above it.
    /// </summary>
    readonly Dictionary<Type, object?> ownComponents = [], childComponents = [], parentComponents = [];
    /// <summary>
    /// Derived from contextDatas, so it has to be rebuilt whenever that list changes.
    /// </summary>
    readonly Dictionary<GameFlowState, GameFlowStateContext> contextDictionary = [];
    readonly Dictionary<GameFlowState, uint> stateIndexDict = [];
    GameFlowState[] states = [];
    GameFlowStateContext? currentContext;
    /// <summary>
    /// False until Initialize has finished and while a state is being left. It takes effect only
    /// through ValidateSetState.
    /// </summary>
    bool allowedToSetState;

    public event Action<GameFlowState>? onStateChanged;

    /// <summary>The one created last.</summary>
    public static GameFlowController? active { get; private set; }

    public GameFlowState? currentState { get; private set; }

    public bool isInitialized { get; private set; }

    /// <summary>
    /// Takes effect once. Without a graph it returns with nothing set up, so it can be called again
    /// after one is assigned.
    /// </summary>
    public void Initialize()
    {
        if (isInitialized || gameFlowGraph == null) return;

        // The states that the contexts name may not have been filled in yet when the scene was read.
        RebuildContextDictionary();
        var infos = gameFlowGraph.GetAllStateInfos();
        // Contexts that were loaded with the scene are kept; only a state that lacks one gets a
        // new one.
        foreach (var info in infos) GetContext(info.stateContainer!, createIfNotExist: true);
        states = [.. infos.Select(info => info.state!)];
        for (uint i = 0; i < states.Length; i++)
        {
            stateIndexDict[states[i]] = i;
            networkObject.RegisterEventHandler(stateSyncEventCodeOffset + i, HandleStateSync);
        }

        // An index beyond the table becomes null, which SetState ignores.
        networkObject.OnNumberFromMaster(SetStateEvent, index =>
            SetState(index < states.Length ? states[index] : null));

        // Runs after all contexts, indices and handlers exist, so a state's setup can rely on
        // them. The flags are set only afterwards, so ValidateSetState still throws during setup.
        foreach (var state in states) state.OnSetupInternal(GetContext(state)!);
        allowedToSetState = isInitialized = true;
    }

    /// <summary>In the order of their indices.</summary>
    public GameFlowState[] GetGameFlowStates() => states;

    public GameFlowState? GetNextState(ZuFsmTransitionBase transition) =>
        transition.destinationState?.content as GameFlowState;

    /// <summary>
    /// Goes to the first layer's default state; if the graph, layer or state is missing, nothing
    /// changes.
    /// </summary>
    public void ResetState() =>
        SetState(gameFlowGraph?.layers.FirstOrDefault()?.defaultState?.content as GameFlowState);

    public void SetState(int fullPathHash) => SetState(gameFlowGraph?.GetStateInfo(fullPathHash).state);

    public void SetState(ZuFsmTransitionBase transition) => SetState(GetNextState(transition));

    public void SetState(GameFlowState? state)
    {
        // Setting the current state again is a no-op, without exit, entry or announcement.
        // Refusing a state that has no context is what keeps currentContext non-null whenever
        // currentState is set.
        if (state == null || state == currentState || GetContext(state) is not { } context) return;

        // While the old state is being left it is still the current one, so a change begun from
        // its exit would leave it a second time. ValidateSetState throws in that span.
        allowedToSetState = false;
        currentState?.OnExitStateInternal(currentContext!);
        allowedToSetState = true;

        (currentState, currentContext) = (state, context);
        // The pair is replaced before this call, so a state that moves on during its own entry is
        // left with its own context.
        state.OnEnterStateInternal(context);
        onStateChanged?.Invoke(state);

        // A state that moved on while it was being entered has announced its successor already.
        if (currentState == state && GameNetworking.IsMasterPlayer(0)
            && stateIndexDict.TryGetValue(state, out uint index))
            networkObject.RaiseEvent(SetStateEvent, EventTarget.OthersCached).Send(number: index);
    }

    public void ValidateSetState()
    {
        if (!isInitialized) throw new InvalidOperationException("Not yet initialized");
        if (!allowedToSetState) throw new InvalidOperationException("Not allowed to set state");
    }

    public GameFlowStateContext? GetContext(GameFlowState? state) =>
        state == null ? null : contextDictionary.GetValueOrDefault(state);

    public GameFlowStateContext? GetContext(int fullPathHash) =>
        GetContext(gameFlowGraph?.GetStateInfo(fullPathHash).state);

    /// <summary>
    /// Null when the container holds no GameFlowState, or when there is no context and none may be
    /// created.
    /// </summary>
    public GameFlowStateContext? GetContext(GameFlowStateContainer stateContainer, bool createIfNotExist)
    {
        if (stateContainer.content is not GameFlowState state) return null;
        if (createIfNotExist && GetContext(state) == null)
        {
            contextDatas.Add(new() { context = state.CreateContextInternal(this, stateContainer) });
            RebuildContextDictionary();
        }

        return GetContext(state);
    }

    /// <summary>
    /// Gives -1 when no entry belongs to the container.
    /// </summary>
    public int GetContextIndex(GameFlowStateContainer stateContainer) =>
        contextDatas.FindIndex(data => data.context?.stateContainer == stateContainer);

    /// <summary>
    /// Null for a state that Initialize has not numbered, since the index is what forms the event
    /// code.
    /// </summary>
    public StateSyncMessage? CreateStateSyncMessage(GameFlowState state) =>
        stateIndexDict.TryGetValue(state, out uint index)
        ? new(state, networkObject.RaiseEvent(stateSyncEventCodeOffset + index, EventTarget.OthersCached))
        : null;

    public T? GetCachedComponent<T>() where T : class => Cached(ownComponents, Find<T>);

    public T? GetCachedComponentInChildren<T>(bool includeInactive = false) where T : class =>
        Cached(childComponents, () => FindInChildren<T>(includeInactive));

    public T? GetCachedComponentInParent<T>() where T : class => Cached(parentComponents, FindInParents<T>);

    public void EarlySceneInitialize(Scene scene)
    {
        // Drops entries whose state is gone, which RebuildContextDictionary would skip anyway.
        contextDatas.RemoveAll(data => data.context?.stateContainer?.content == null);
    }

    /// <summary>Of two entries for one state container the first stays; those for none are the early pass's.</summary>
    public void BeforeSave()
    {
        HashSet<GameFlowStateContainer> seen = [];
        contextDatas =
            [.. contextDatas.Where(data => data.context?.stateContainer is not { } container || seen.Add(container))];
    }

    void IAfterLoad.AfterLoad() => RebuildContextDictionary();

    protected override void Created()
    {
        Initialize();
        active = this;
    }

    // A peer that inherits a room has been told the current state by now, and must not start the stage over.
    protected override void FirstTick()
    {
        if (currentState == null && GameNetworking.IsMasterPlayer(0)) ResetState();
    }

    protected override void Tick() => currentState?.OnUpdateStateInternal(currentContext!, Clock.deltaTime);

    protected override void LateTick() => currentState?.OnLateUpdateStateInternal(currentContext!, Clock.deltaTime);

    protected override void Destroyed()
    {
        // The table is empty if Initialize never completed its work; otherwise each state in it
        // was given a context there.
        foreach (var state in states) state.OnDisposeInternal(GetContext(state)!);
        ownComponents.Clear();
        childComponents.Clear();
        parentComponents.Clear();
        currentState = null;
        // A controller created later may have taken the place already, and must keep it.
        if (active == this) active = null;
    }

    // The first master may leave before it has announced any state.
    public override void OnMasterPlayerChanged(GameChannel channel, GamePlayer masterPlayer) => FirstTick();

    /// <summary>A later entry for a state stands in for an earlier one.</summary>
    void RebuildContextDictionary()
    {
        contextDictionary.Clear();
        foreach (var data in contextDatas)
        {
            if (data.context?.stateContainer?.content is GameFlowState state) contextDictionary[state] = data.context;
        }
    }

    /// <summary>Looked up once per type, and again only when what was found has since been destroyed.</summary>
    static T? Cached<T>(Dictionary<Type, object?> cache, Func<T?> find) where T : class
    {
        // A null result is remembered too, so a component added after a failed lookup is not found
        // until the caches are cleared. OrNull tells a destroyed object from a living one.
        if (cache.TryGetValue(typeof(T), out object? kept) && (kept == null || kept.OrNull() != null)) return (T?)kept;

        var found = find();
        cache[typeof(T)] = found;
        return found;
    }

    void HandleStateSync(uint eventCode, uint senderID, NetBuffer data)
    {
        // Handlers exist only for the codes of numbered states, so the index is within the table.
        // The data reaches that state whether or not it is the current one.
        var state = states[eventCode - stateSyncEventCodeOffset];
        state.OnStateSyncInternal(GetContext(state)!, data);
    }
}
