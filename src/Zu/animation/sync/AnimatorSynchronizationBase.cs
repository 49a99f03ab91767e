/*
 * Drives a remote animator towards the values last stored in the parameter and layer settings. A
 * subclass fills those settings from a report and raises waitForSync and syncInitialized.
 * UpdateAnimator then applies parameters and layer weights on each call, but makes state switches
 * once per report. For each layer ChooseStartTime decides whether to switch and from what time,
 * and ChooseDuration whether to blend or to jump. The info manager supplies the authored
 * transitions and average durations that both rely on.
 */
using ZuFsm;
using ZuGameClient;

namespace ZuAnimation;

/// <summary>Makes a remote copy of an animator follow the reports of its owner.</summary>
public abstract class AnimatorSynchronizationBase : NetworkBehaviour
{
    /// <summary>The most passes by which a remote copy is started behind the reported time.</summary>
    const float LongestLag = 0.5f;

    public ZuAnimator animator = null!;
    /// <summary>
    /// Scales the lag worked out in LagOf; at 0 a state starts exactly at the reported time.
    /// </summary>
    public float normalizedTimeCorrectionFactor = 1;
    /// <summary>
    /// When set, Tick does nothing and the caller must run UpdateAnimator itself.
    /// </summary>
    public bool updateAnimatorManually;

    /// <summary>In lengths of the current state, for switches that the graph has no transition for.</summary>
    public float defaultTransitionDuration = 0.2f;

    /// <summary>
    /// The order of this list and the next, with their flags, is also the layout of a report, so it
    /// must be the same on both ends.
    /// </summary>
    public List<AnimatorParameterInfo> parameterInfos = [];
    public List<AnimatorLayerInfo> layerInfos = [];
    public ZuAnimatorStatesProxy statesIgnoringSync = new();
    public ZuAnimatorStatesProxy statesIgnoringMaxTimeMarginCorrection = new();
    public ZuAnimatorStatesProxy statesIgnoringNormalizedTimeSync = new();
    public IgnoredAnimatorStateTransition[] ignoredStateTransitionsSyncList = [];

    PlayAnimationDelegate playAnimationMethod = null!;
    CrossFadeAnimationDelegate crossFadeAnimationMethod = null!;

    /// <summary>A report has arrived whose state switches are still to be made.</summary>
    protected bool waitForSync { get; set; }

    /// <summary>
    /// Until this is set UpdateAnimator returns early, which keeps the initial values in the
    /// settings from overwriting the animator.
    /// </summary>
    protected bool syncInitialized { get; set; }

    ZuAnimatorInfoManager? _zuAnimatorInfoManager;

    public delegate void PlayAnimationDelegate(int fullPathHash, int layer, float normalizedTime);

    public delegate void CrossFadeAnimationDelegate(
        int fullPathHash, int layer, float normalizedTime, float transitionDuration);

    public ZuAnimatorInfoManager zuAnimatorInfoManager
    {
        get
        {
            if (_zuAnimatorInfoManager == null)
            {
                // Looked up on first use and then kept, so Initialize runs once for the component
                // found.
                _zuAnimatorInfoManager = animator.GetAnimatorComponent<ZuAnimatorInfoManager>(0)
                    ?? throw new InvalidOperationException($"The graph of {entity.path} has no info manager on layer 0");
                _zuAnimatorInfoManager.Initialize();
            }

            return _zuAnimatorInfoManager;
        }
    }

    public static int FindDestinationStateIndex(List<DetailedAnimatorStateTransitionInfo> transitions, int hash) =>
        IndexOf(transitions, hash, static each => each.destinationStateFullPathHash);

    public static int FindDestinationStateMachineIndex(
        List<DetailedAnimatorStateTransitionInfo> transitions, int hash) =>
        IndexOf(transitions, hash, static each => each.destinationStateMachineFullPathHash);

    /// <summary>The seconds between two reports.</summary>
    public abstract float GetSyncInterval();

    public virtual ZuAnimatorGraph? GetAnimatorGraph() => animator.OrNull()?.animatorGraph;

    public void UpdateAnimator(float deltaTime) =>
        UpdateAnimator(playAnimationMethod, crossFadeAnimationMethod, deltaTime);

    public void UpdateAnimator(
        PlayAnimationDelegate playAnimation, CrossFadeAnimationDelegate crossfadeAnimation, float deltaTime)
    {
        if (!syncInitialized || isMine || animator.animator == null) return;

        // Applied on each update rather than once per report, because a damped float needs
        // deltaTime to approach its value.
        foreach (var info in parameterInfos)
        {
            if (info.synchronize) ApplyParameter(info, deltaTime);
        }

        foreach (var info in layerInfos)
        {
            if (!info.sendsWeight) continue;

            // With a speed of 2 and a deltaTime of 0.05 the step is 0.1, so a weight of 0.3
            // heading for 1 becomes 0.4.
            float weight = animator.GetLayerWeight(info.layerIndex), step = info.weightSynchronizationSpeed * deltaTime;
            animator.SetLayerWeight(info.layerIndex, Maths.MoveTowards(weight, info.currentWeight, step));
        }

        if (!waitForSync) return;

        foreach (var info in layerInfos)
        {
            // A layer passed over here keeps its old checked values and waits for the next report,
            // as waitForSync is cleared below for all layers together.
            if (!info.sendsState || (info.dontInteruptTransition && animator.IsInTransition(info.layerIndex))) continue;

            if (ChooseStartTime(info) is { } time)
            {
                float duration = ChooseDuration(info.layerIndex, info.currentStateFullPathHash);
                if (duration > 0) crossfadeAnimation(info.currentStateFullPathHash, info.layerIndex, time, duration);
                else playAnimation(info.currentStateFullPathHash, info.layerIndex, time);
            }

            // Recorded even when no switch was made, and only after ChooseStartTime, which
            // compares the new report with the previous one.
            info.checkedStateFullPathHash = info.currentStateFullPathHash;
            info.checkedStateNormalizedTime = info.currentStateNormalizedTime;
        }

        waitForSync = false;
    }

    /// <summary>
    /// The authored way to the target or into its machine, from the state or else from the state's machine.
    /// </summary>
    public bool GetTransitionInfo(
        int layer, int currentFullPathHash, int targetFullPathHash,
            out DetailedAnimatorStateTransitionInfo transitionInfo)
    {
        transitionInfo = default;
        var tables = zuAnimatorInfoManager;
        if (!tables.GetAnimatorStateInfo(layer, currentFullPathHash, out var current)) return false;

        // An unknown target has no known machine, so only a direct way from the current state can
        // then be found.
        bool isKnown = tables.GetAnimatorStateInfo(layer, targetFullPathHash, out var target);
        return Search(current.animatorStateTransitionInfos, out transitionInfo)
            || (isKnown
                && tables.GetAnimatorStateMachineInfo(layer, current.parentStateMachineFullPathHash, out var machine)
                && Search(machine.animatorStateTransitionInfos, out transitionInfo));

        bool Search(List<DetailedAnimatorStateTransitionInfo> ways, out DetailedAnimatorStateTransitionInfo found)
        {
            int index = FindDestinationStateIndex(ways, targetFullPathHash);
            // A way straight to the target is preferred; one into the target's machine is second
            // best.
            if (index < 0 && isKnown)
                index = FindDestinationStateMachineIndex(ways, target.parentStateMachineFullPathHash);
            found = index < 0 ? default : ways[index];
            return index >= 0;
        }
    }

    protected override void Created()
    {
        // The overload of UpdateAnimator that takes only deltaTime uses these two, so it needs
        // Created to have run.
        playAnimationMethod = (hash, layer, time) => animator.Play(hash, layer, time);
        crossFadeAnimationMethod = (hash, layer, time, duration) => animator.CrossFade(hash, duration, layer, time);
    }

    protected override void Tick()
    {
        if (!updateAnimatorManually) UpdateAnimator(Clock.deltaTime);
    }

    static int IndexOf<T>(List<T> items, int hash, Func<T, int> hashOf)
    {
        for (int i = 0; i < items.Count; i++)
        {
            if (hashOf(items[i]) == hash) return i;
        }

        return -1;
    }

    /// <summary>
    /// A trigger is only ever set, never cleared: a reported false leaves the animator's trigger as
    /// it is.
    /// </summary>
    void ApplyParameter(AnimatorParameterInfo info, float deltaTime)
    {
        int id = info.parameterHash;
        if (info.type == ZuFsmGraphParameterType.Float)
            animator.SetFloat(id, info.floatValue, info.dampTime, deltaTime);
        else if (info.type == ZuFsmGraphParameterType.Int) animator.SetInteger(id, info.intValue);
        else if (info.type == ZuFsmGraphParameterType.Bool) animator.SetBool(id, info.boolValue);
        else if (info.type == ZuFsmGraphParameterType.Trigger && info.boolValue) animator.SetTrigger(id);
    }

    /// <summary>Null when the layer is to be left as it is.</summary>
    float? ChooseStartTime(AnimatorLayerInfo info)
    {
        var (layer, target, time) = (info.layerIndex, info.currentStateFullPathHash, info.currentStateNormalizedTime);
        var playing = animator.GetCurrentAnimatorStateInfo(layer);
        if (statesIgnoringSync.Contains(target)) return null;

        foreach (var ignored in ignoredStateTransitionsSyncList)
        {
            // The from side is matched against the current state, even while the layer is blending
            // into another.
            if (ignored.from.Contains(playing.statePathHash) && ignored.to.Contains(target)) return null;
        }

        float start;
        if (statesIgnoringNormalizedTimeSync.Contains(target))
        {
            // Played again only as a new state, or when its owner has started it over; a time that is not a number
            // shows neither.
            if (target != info.checkedStateFullPathHash || time < info.checkedStateNormalizedTime) start = 0;
            else return null;
        }
        else
        {
            // The margin is in seconds. With a length of 2, a report of 0.75 against 0.5 is 0.5
            // seconds off, so a margin of 0.3 forces a correction. Whole passes count too: 1.2
            // against 0.2 is a full length apart.
            bool isCloseEnough = statesIgnoringMaxTimeMarginCorrection.Contains(target)
                || playing.length * MathF.Abs(time - playing.normalizedTime) <= info.maxTimeMargin;
            // Closeness matters only if the target is already playing; a different state needs a
            // switch whatever its time.
            if (target == playing.statePathHash && isCloseEnough) return null;

            start = time + LagOf(layer, target);
        }

        // Checked last, so a blend already on its way to the target is not started again,
        // whichever branch chose the start.
        bool isHeadingThere = animator.IsInTransition(layer)
            && animator.GetNextAnimatorStateInfo(layer).statePathHash == target;
        return isHeadingThere ? null : start;
    }

    /// <summary>The remote copy starts behind the report by up to one interval, never by more than half a pass.</summary>
    float LagOf(int layer, int target)
    {
        // Without a known, positive duration the lag cannot be turned into passes, so the state
        // starts at the reported time.
        if (!zuAnimatorInfoManager.GetAnimatorStateInfo(layer, target, out var state) || state.averageDuration <= 0)
            return 0;

        // An interval of 0.1 seconds at factor 1 and speed 1, over a duration of 0.5, is 0.2
        // passes: a report of 0.9 starts at 0.7. A duration of 0.1 would give a whole pass and is
        // held to half.
        float lag = normalizedTimeCorrectionFactor * GetSyncInterval() * animator.speed / state.averageDuration;
        return MathF.Max(-lag, -LongestLag);
    }

    float ChooseDuration(int layer, int target)
    {
        var playing = animator.GetCurrentAnimatorStateInfo(layer);
        // During a blend the state being entered is tried second, as the authored way may start
        // from there.
        bool isFound = GetTransitionInfo(layer, playing.statePathHash, target, out var way)
            || (animator.IsInTransition(layer)
                && GetTransitionInfo(layer, animator.GetNextAnimatorStateInfo(layer).statePathHash, target, out way));
        if (!isFound) return defaultTransitionDuration;

        // A fixed duration is in seconds and is turned into lengths of the current state: 0.3
        // seconds over a length of 1.5 gives 0.2. A result of 0 makes the caller play the state at
        // once.
        return way.fixedDuration ? way.duration / playing.length : way.duration;
    }

    /// <summary>No switch is forced from a state of one set to a state of the other.</summary>
    public sealed class IgnoredAnimatorStateTransition
    {
        public ZuAnimatorStatesProxy from = new(), to = new();
    }
}
