/*
 * Builds the runtime of an animator graph and steps it. Initialize creates the pose graph, the
 * blackboard, the layer groups and the playable that feeds the rig, in that order. Tick then calls
 * Evaluate, unless manualUpdate is set, and Evaluate advances each layer group by the scaled time.
 * Enabling and disabling the component play and stop the pose graph, and destroying it tears the
 * graph down. The class also caches component lookups and collects the bones on saving.
 */
using ZuEngine.Poses;

namespace ZuAnimation;

/// <summary>Runs a <see cref="ZuAnimatorGraph"/> and poses the <see cref="Rig"/> on the same entity with it.</summary>
public partial class ZuAnimator : Behaviour, IBeforeSave, IAfterLoad
{
    [Stored] ZuAnimatorGraph? _animatorGraph;

    /// <summary>The owner calls <see cref="Evaluate"/> itself.</summary>
    public bool manualUpdate;

    /// <summary>What a snapshot transition freezes; collected on saving.</summary>
    public List<Transform> bones = [];

    [Stored] float m_speed = 1;
    Rig? _animator;

    /// <summary>
    /// Holds each group once, so a step never advances a group twice; the dictionary below maps
    /// every layer index, synced ones included, to its group.
    /// </summary>
    readonly List<ZuAnimatorRuntimeLayerGroup> runtimeLayerGroups = [];
    readonly Dictionary<int, ZuAnimatorRuntimeLayerGroup> runtimeLayerGroupDict = [];
    /// <summary>
    /// Each search scope has its own cache, because the same type can lead to a different component
    /// on the entity, above it or below it.
    /// </summary>
    readonly Dictionary<Type, object> cachedComponentDict = [];
    readonly Dictionary<Type, object> cachedComponentInParentDict = [];
    readonly Dictionary<Type, object> cachedComponentInChildrenDict = [];

    public ZuAnimatorGraph? animatorGraph
    {
        get => _animatorGraph;
        // Only stores the reference. Assign it before Initialize, which builds the runtime once
        // and returns at once on later calls.
        set => _animatorGraph = value;
    }

    /// <summary>
    /// Found on first use and then kept; while there is none, each read searches again.
    /// </summary>
    public Rig? animator => _animator != null ? _animator : _animator = Find<Rig>();

    /// <summary>Never below 0.</summary>
    public float speed
    {
        get => m_speed;
        set => m_speed = MathF.Max(0, value);
    }

    public bool isInitialized { get; private set; }
    public PoseGraph? playableGraph { get; private set; }
    public ZuAnimatorPlayable? animatorPlayable { get; private set; }

    /// <summary>
    /// Without a rig, this and the readings below fall back to neutral values.
    /// </summary>
    public Vector3 velocity => animator?.velocity ?? default;

    /// <summary>In radians per second.</summary>
    public Vector3 angularVelocity => animator?.angularVelocity ?? default;

    public Vector3 deltaPosition => animator?.deltaPosition ?? default;
    /// <summary>
    /// Identity stands for no turn, whereas a default quaternion is all zeros and is no rotation.
    /// </summary>
    public Quaternion deltaRotation => animator?.deltaRotation ?? Quaternion.Identity;
    public bool stabilizeFeet => animator?.steadiesFeet ?? false;
    public float leftFeetBottomHeight => animator?.leftSoleDepth ?? 0;
    public float rightFeetBottomHeight => animator?.rightSoleDepth ?? 0;

    public float feetPivotActive
    {
        get => animator?.footPivot ?? 0;
        set => animator?.footPivot = value;
    }

    /// <summary>Does nothing a second time, or without a graph.</summary>
    public void Initialize()
    {
        if (isInitialized || _animatorGraph == null) return;

        playableGraph = new PoseGraph();
        blackboard = new ZuAnimatorBlackboard(_animatorGraph);
        // The groups come after the blackboard and before the playable, so each step can use what
        // the earlier ones made.
        InitializeFiniteStateMachine(_animatorGraph, playableGraph);
        InitializePlayable(playableGraph);
        isInitialized = true;
    }

    /// <summary>Steps the state machines. The pose follows when the engine next evaluates its graphs.</summary>
    public void Evaluate(float deltaTime)
    {
        float step = speed * deltaTime;
        // Must come before the groups update: a curve's first write in this step would otherwise
        // add to the last step's value.
        animatedParameters.Clear();
        foreach (var group in runtimeLayerGroups) group.Update(step);
    }

    public T? GetCachedComponent<T>() where T : class =>
        Recall<T>(cachedComponentDict) ?? Remember(cachedComponentDict, Find<T>());

    /// <summary>Looks on this entity first.</summary>
    public T? GetCachedComponentInParent<T>() where T : class =>
        Recall<T>(cachedComponentInParentDict) ?? Remember(cachedComponentInParentDict, FindInParents<T>());

    public T? GetCachedComponentInChildren<T>(bool includeInactive = true) where T : class =>
        Recall<T>(cachedComponentInChildrenDict)
        ?? Remember(cachedComponentInChildrenDict, FindInChildren<T>(includeInactive));

    public void BeforeSave()
    {
        var skins = FindAllInChildren<SkinnedRenderer>(includeInactive: true);
        // Bones shared by several skins are kept once and empty slots are dropped. Without any
        // skin, the transforms found below the entity are taken, inactive ones included.
        bones = skins.Count == 0
            ? entity.FindAllInChildren(new List<Transform>(32), includeInactive: true)
            : [.. skins.SelectMany(skin => skin.bones).OfType<Transform>().Distinct()];
    }

    /// <summary>The bones are stored as collected, so loading has nothing to rebuild.</summary>
    public void AfterLoad()
    {
    }

    protected override void Created() => Initialize();

    protected override void Enabled() => playableGraph?.Play();

    protected override void Disabled() => playableGraph?.Stop();

    protected override void Tick()
    {
        if (!manualUpdate) Evaluate(Clock.deltaTime);
    }

    /// <summary>
    /// The groups hear of the end after the pose graph is destroyed, so their clean-up must not
    /// rely on its nodes.
    /// </summary>
    protected override void Destroyed()
    {
        playableGraph?.Destroy();
        foreach (var group in runtimeLayerGroups) group.OnAnimatorDestroy();
    }

    /// <summary>
    /// An entry that OrNull turns into null counts as a miss, so the caller searches again and
    /// Remember overwrites it.
    /// </summary>
    static T? Recall<T>(Dictionary<Type, object> cache) where T : class =>
        cache.TryGetValue(typeof(T), out object? known) ? (T?)known.OrNull() : null;

    /// <summary>
    /// A failed search is not stored, so a component added later can still be found.
    /// </summary>
    static T? Remember<T>(Dictionary<Type, object> cache, T? found) where T : class
    {
        if (found is not null) cache[typeof(T)] = found;
        return found;
    }

    /// <summary>
    /// Makes one group per unsynced layer and files its synced layers under the same group. If
    /// layer 2 of three is synced to layer 0, there are two groups, and indices 0 and 2 lead to the
    /// same one.
    /// </summary>
    void InitializeFiniteStateMachine(ZuAnimatorGraph graph, PoseGraph nodes)
    {
        runtimeLayerGroups.Capacity = graph.layers.Length;
        runtimeLayerGroupDict.EnsureCapacity(graph.layers.Length);
        for (int i = 0; i < graph.layers.Length; i++)
        {
            if (IsSyncLayer(i)) continue;

            var group = runtimeLayerGroupDict[i] = new ZuAnimatorRuntimeLayerGroup(this, nodes, graph, i);
            runtimeLayerGroups.Add(group);
            foreach (var synced in group.syncLayers) runtimeLayerGroupDict[synced.layerIndex] = group;
        }

        // Starting waits until all groups are filed, so a group that starts can already look up
        // any layer.
        foreach (var group in runtimeLayerGroups) group.Start();
    }

    /// <summary>
    /// Wraps the playable in a script node and makes that node the pose graph's output to the rig.
    /// </summary>
    void InitializePlayable(PoseGraph nodes)
    {
        animatorPlayable = new ZuAnimatorPlayable(this);
        nodes.SetOutput("ZuAnimator", animator, new ScriptNode(nodes, animatorPlayable));
    }
}
