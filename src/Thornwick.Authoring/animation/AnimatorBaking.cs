/*
 * Derives from a finished animator graph the settings and lookup tables that synchronising it
 * needs. Synchronizer pairs a live animator with one entry for each layer and each requested
 * parameter. InfoManagerOf walks the layers, their nested machines and states, and records paths,
 * hashes and transitions; AnimatorBuilder.Build calls it after BuildTables and attaches the result
 * to the first layer's root machine. The class keeps no state, so a change made to the graph
 * afterwards does not reach tables already made.
 */
using ZuAnimation;
using ZuFsm;

namespace Thornwick.Authoring;

/// <summary>Works out from a graph what its synchronisation needs.</summary>
public static class AnimatorBaking
{
    /// <summary>
    /// Sends every layer and the named parameters. A layer's default state counts as its empty one if it has no clip.
    /// </summary>
    public static KeyframeAnimatorSynchronization Synchronizer(ZuAnimator animator, params string[] parameters)
    {
        // The animator must already have its graph, because the layers are read from it at once.
        var graph = animator.animatorGraph!;
        return new()
        {
            animator = animator,
            updateAnimatorManually = animator.manualUpdate,
            layerInfos = [.. graph.layers.Select((layer, index) => LayerEntry(graph, layer, index))],
            parameterInfos = [.. parameters.Select(name => ParameterEntry(graph, name))],
        };
    }

    public static ZuAnimatorInfoManager InfoManagerOf(ZuAnimatorGraph graph) =>
        new() { animatorLayerInfos = [.. graph.layers.Select(layer => Describe(graph, layer))] };

    /// <summary>
    /// Looks the parameter up by name, so a misspelt one stops the build with a ContentException
    /// instead of yielding an entry without a type.
    /// </summary>
    static AnimatorParameterInfo ParameterEntry(ZuAnimatorGraph graph, string name) => new()
    {
        parameter = name,
        parameterHash = NameHash.Of(name),
        type = Array.Find(graph.parameters, each => each.name == name)?.type
            ?? throw new ContentException($"{graph.name} has no parameter {name}"),
        synchronize = true,
        dampTime = 0.15f,
        useHalfPrecision = true,
    };

    /// <summary>
    /// An index of -1 for the synced layer means that this layer follows none. The base layer,
    /// index 0, never synchronises its weight and never uses an empty state. A higher layer does
    /// the latter only if its default state holds a clip content without a clip; a blend tree there
    /// does not count.
    /// </summary>
    static AnimatorLayerInfo LayerEntry(ZuAnimatorGraph graph, ZuFsmLayer layer, int index) => new()
    {
        layer = layer.name,
        layerIndex = index,
        syncedLayerIndex = Array.IndexOf(graph.layers, layer.syncedLayer),
        synchronize = true,
        maxTimeMargin = 0.3f,
        synchronizeWeight = index > 0,
        weightSynchronizationSpeed = 6,
        useEmptyState = index > 0 && layer.defaultState?.content is ZuAnimatorClipStateContent { clip: null },
        emptyState = new() { stateName = graph.GetStateInfo(layer.defaultState).path, stateLayerName = layer.name },
    };

    static DetailedAnimatorLayerInfo Describe(ZuAnimatorGraph graph, ZuFsmLayer layer)
    {
        // A synced layer takes its states from the layer it follows, so it gets only its name and
        // the flag, with both tables left empty.
        var tables = new DetailedAnimatorLayerInfo(layer.name, layer.syncedLayer != null);
        var machines = tables.isSyncLayer ? [] : layer.stateMachine.WithNested().ToArray();
        foreach (var machine in machines)
        {
            var info = graph.GetStateMachineInfo(machine);
            // Any-state ways are gathered from the whole layer, not just from this machine, so
            // they repeat in each entry: with three machines and two such ways, all three entries
            // list both.
            var ways = graph.GetParentStateMachines(info).SelectMany(each => each.transitions)
                .Concat(machines.SelectMany(each => each.anyStateTransitions));
            tables.animatorStateMachineInfos.Add(new()
            {
                name = machine.name,
                fullPath = info.path,
                fullPathHash = info.pathHash,
                parentStateMachineFullPath = info.parentStateMachineInfo?.path ?? "",
                parentStateMachineFullPathHash = info.parentStateMachineInfo?.pathHash ?? 0,
                animatorStateTransitionInfos = Describe(graph, ways),
            });
            // States are stored flat for the layer, and each keeps its machine's path and hash as
            // the link back.
            tables.animatorStateInfos.AddRange(machine.states.Select(child => Describe(graph, child.state, info)));
        }

        return tables;
    }

    /// <summary>
    /// The average skips missing clips: lengths of 1, none and 2 give 1.5. With no clip at all the
    /// average is null and the duration becomes 0. The content must be an animator content, or the
    /// cast throws.
    /// </summary>
    static DetailedZuAnimatorStateInfo Describe(
        ZuAnimatorGraph graph, ZuFsmState state, AnimatorGraphStateMachineInfo parent) => new()
        {
            name = state.name,
            fullPath = graph.GetStateInfo(state).path,
            fullPathHash = graph.GetStateInfo(state).pathHash,
            tag = state.tag,
            tagHash = NameHash.Of(state.tag),
            parentStateMachineFullPath = parent.path,
            parentStateMachineFullPathHash = parent.pathHash,
            averageDuration = ((ZuAnimatorStateContent)state.content!).GetClips().Average(clip => clip?.length) ?? 0,
            animatorStateTransitionInfos = Describe(graph, state.transitions),
        };

    /// <summary>
    /// The typed range variable casts each way, so a transition of another kind throws instead of
    /// being left out.
    /// </summary>
    static List<DetailedAnimatorStateTransitionInfo> Describe(
        ZuAnimatorGraph graph, IEnumerable<ZuFsmStateTransition> ways) =>
    [
        .. from ZuAnimatorStateTransition way in ways
           let state = graph.GetStateInfo(way.destinationState)
           let machine = graph.GetStateMachineInfo(way.destinationStateMachine)
           select new DetailedAnimatorStateTransitionInfo
           {
               // A way to a machine or to the exit has no destination state. The lookup must still
               // return an info, since its path is read unchecked; only the state inside it may be
               // null, which gives an empty tag.
               destinationStateFullPath = state.path,
               destinationStateFullPathHash = state.pathHash,
               destinationStateMachineFullPath = machine.path,
               destinationStateMachineFullPathHash = machine.pathHash,
               destinationStateTag = state.state?.tag ?? "",
               destinationStateTagHash = state.tagHash,
               duration = way.duration,
               fixedDuration = way.fixedDuration,
           },
    ];
}
