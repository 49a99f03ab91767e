namespace ZuAnimation;

/// <summary>A set of state path hashes, stored as the states' full paths.</summary>
public sealed class ZuAnimatorStatesProxy : HashSet<int>, IBeforeSave, IAfterLoad
{
    public string[] statePaths = [];

    /// <summary>Worked out from the paths on saving.</summary>
    public string[] layerNames = [];

    readonly List<int> layerIndexes = [];
    bool initializedLayerIndexes;

    public ZuAnimatorStatesProxy()
    {
    }

    /// <summary>Ready for use without being saved and loaded.</summary>
    public ZuAnimatorStatesProxy(params IEnumerable<string> statePaths)
    {
        this.statePaths = [.. statePaths];
        BeforeSave();
        Init();
    }

    /// <summary>A set that cannot be read keeps what it got so far, rather than failing the load around it.</summary>
    public void Init()
    {
        Clear();
        try
        {
            foreach (string path in statePaths) Add(NameHash.Of(path));
        }
        catch (Exception)
        {
        }
    }

    public void BeforeSave() => layerNames = [.. statePaths.Select(path => path.Split('.')[0]).Distinct()];

    public void InitLayerIndexes(ZuAnimator animator)
    {
        if (initializedLayerIndexes) return;

        initializedLayerIndexes = true;
        foreach (string name in layerNames)
        {
            if (animator.GetLayerIndex(name) is >= 0 and var index) layerIndexes.Add(index);
        }
    }

    /// <summary>
    /// During a transition both ends must be in the set or, with <paramref name="includeTransition"/>, either.
    /// </summary>
    public bool IsPlaying(ZuAnimator animator, int layerIndex, bool includeTransition = false)
    {
        bool hasCurrent = Contains(animator.GetCurrentAnimatorStateInfo(layerIndex).statePathHash);
        if (!animator.IsInTransition(layerIndex)) return hasCurrent;

        bool hasNext = Contains(animator.GetNextAnimatorStateInfo(layerIndex).statePathHash);
        return includeTransition ? hasCurrent || hasNext : hasCurrent && hasNext;
    }

    /// <summary>On any layer.</summary>
    public bool IsPlaying(ZuAnimator animator, bool includeTransition = false)
    {
        for (int i = 0; i < animator.layerCount; i++)
        {
            if (IsPlaying(animator, i, includeTransition)) return true;
        }

        return false;
    }

    public float GetWeight(
        int layer, bool isInTransition, ZuAnimatorStateInfo st, ZuAnimatorStateInfo nextSt,
            ZuAnimatorTransitionInfo tr) =>
        tr.ShareOf(Contains(st.statePathHash), Contains((isInTransition ? nextSt : st).statePathHash));

    /// <summary>The share of the layer's pose that comes from states in the set.</summary>
    public float GetWeight(ZuAnimator animator, int layer) => GetWeight(
        layer, animator.IsInTransition(layer), animator.GetCurrentAnimatorStateInfo(layer),
        animator.GetNextAnimatorStateInfo(layer), animator.GetAnimatorTransitionInfo(layer));

    /// <summary>The largest weight on any of the set's layers.</summary>
    public float GetWeight(ZuAnimator animator, bool includeLayerWeight = true)
    {
        InitLayerIndexes(animator);
        float largest = 0;
        foreach (int layer in layerIndexes)
        {
            float layerWeight = includeLayerWeight ? animator.GetShownLayerWeight(layer) : 1;
            largest = MathF.Max(largest, layerWeight * GetWeight(animator, layer));
        }

        return largest;
    }

    void IAfterLoad.AfterLoad() => Init();
}
