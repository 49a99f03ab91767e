/*
 * Indexes the baked lists by full path hash, with one dictionary per layer, so that a state or
 * machine is found without a search. Initialize builds the dictionaries once, on the animator's
 * awake or when called directly. Until then a lookup finds no layers, logs that and returns false.
 * IsSyncLayer reads the baked list itself and does not depend on that step.
 */
namespace ZuAnimation;

/// <summary>
/// Carries baked tables of a graph's states and transitions, by which remote copies choose their fades.
/// </summary>
public class ZuAnimatorInfoManager : ZuAnimatorComponent
{
    /// <summary>One for each layer of the graph.</summary>
    public List<DetailedAnimatorLayerInfo> animatorLayerInfos = [];

    Dictionary<int, DetailedZuAnimatorStateMachineInfo>[] animatorStateMachineInfosDictionaries = [];
    Dictionary<int, DetailedZuAnimatorStateInfo>[] animatorStateInfosDictionaries = [];
    bool initialized;

    public void Initialize()
    {
        // The first call wins, so later changes to animatorLayerInfos do not reach the
        // dictionaries.
        if (initialized) return;

        animatorStateMachineInfosDictionaries =
            [.. animatorLayerInfos.Select(layer => ByHash(layer.animatorStateMachineInfos, info => info.fullPathHash))];
        animatorStateInfosDictionaries =
            [.. animatorLayerInfos.Select(layer => ByHash(layer.animatorStateInfos, info => info.fullPathHash))];
        initialized = true;
    }

    public override void OnAnimatorAwake(ZuAnimator animator, int layerIndex) => Initialize();

    /// <summary>
    /// As a uint a negative index becomes huge, so one comparison rejects both ends of the range.
    /// </summary>
    public bool IsSyncLayer(int layerIndex) =>
        (uint)layerIndex < animatorLayerInfos.Count && animatorLayerInfos[layerIndex].isSyncLayer;

    public bool GetAnimatorStateInfo(
        int layerIndex, int fullPathHash, out DetailedZuAnimatorStateInfo detailedAnimatorStateInfo) =>
        LookUp(animatorStateInfosDictionaries, layerIndex, fullPathHash, out detailedAnimatorStateInfo);

    public bool GetAnimatorStateMachineInfo(
        int layerIndex, int fullPathHash, out DetailedZuAnimatorStateMachineInfo detailedAnimatorStateMachineInfo) =>
        LookUp(animatorStateMachineInfosDictionaries, layerIndex, fullPathHash, out detailedAnimatorStateMachineInfo);

    static Dictionary<int, T> ByHash<T>(List<T> records, Func<T, int> hashOf)
    {
        var byHash = new Dictionary<int, T>(records.Count);
        // Assigning through the indexer lets the last of two records with the same hash win, where
        // Add would throw.
        foreach (var record in records) byHash[hashOf(record)] = record;
        return byHash;
    }

    static bool LookUp<T>(Dictionary<int, T>[] layers, int layerIndex, int hash, out T record) where T : struct
    {
        // An unknown hash in a valid layer gives false without a log entry.
        if ((uint)layerIndex < layers.Length) return layers[layerIndex].TryGetValue(hash, out record);

        Log.Info(FormattableString.Invariant($"Layer {layerIndex} not available"));
        record = default;
        return false;
    }
}
