/*
 * Turns the weights of the animator's playing states into one blended T, starting from
 * defaultGroup. Created sorts the distinct blend layers and makes a collector for each.
 * CalculateBlendedGroupSetting fills the collectors from the highest blend layer down and applies
 * them from the lowest up, so that a higher layer covers what lies below. The result is held until
 * ZuAnimatorStateChangeCheck reports a change, and GetBlendedGroupSetting hands out that held
 * value.
 */
namespace ZuAnimation.GroupBlender;

/// <summary>Blends the settings of groups of states by the weights with which those states play.</summary>
public class GroupBlenderBase<T> : Behaviour, IBeforeSave, IAfterLoad where T : struct, IGroupSettingArithmetic<T>
{
    /// <summary>
    /// A weight up to 0.01 counts as nothing and one above 0.99 as full, so a fade need not reach
    /// exactly 0 or 1 to be taken as finished.
    /// </summary>
    public const float ApproxZero = 0.01f, ApproxOne = 0.99f;

    /// <summary>Written on saving; the groups are rebuilt from these texts on loading.</summary>
    public string defaultGroupJsonString = "";

    public string[] groupJsonStrings = [];
    public Group<T> defaultGroup = new();
    public List<Group<T>> groups = [];
    public ZuAnimator animator = null!;

    /// <summary>
    /// Distinct layerIndex values in ascending order, matched by position with layerContributions.
    /// Both are filled in Created alone, so a blend layer that first appears in groups later is not
    /// collected.
    /// </summary>
    List<int> groupLayerIndexList = [];
    GroupLayerContribution[] layerContributions = [];
    ZuAnimatorStateChangeCheck animatorStateChangeCheck = null!;
    int layerCount;
    T? blendedGroupSetting;

    public T CalculateBlendedGroupSetting()
    {
        // Only the animator is checked, so an edit to groups or defaultGroup shows at the next
        // recalculation, not at once.
        if (blendedGroupSetting is { } held && !animatorStateChangeCheck.CheckChange()) return held;

        var setting = defaultGroup.groupSetting;
        foreach (var contribution in layerContributions) contribution.Reset();
        // Goes from the top down, since a full blend layer hides those beneath. The layers left
        // out were reset above, and their totalWeight of 0 keeps them out of the next loop.
        for (int i = groupLayerIndexList.Count - 1; i >= 0; i--)
        {
            CollectContribution(layerContributions[i], groupLayerIndexList[i]);
            if (layerContributions[i].totalWeight > ApproxOne) break;
        }

        // With a default of 10, a full layer of 20 gives 20; a layer above it with 40 at weight
        // 0.25 then gives 0.25 * 40 + 0.75 * 20 = 25.
        foreach (var contribution in layerContributions)
        {
            if (contribution.totalWeight > ApproxZero) contribution.AddContribution(ref setting);
        }

        return (blendedGroupSetting = OnCaculateBlendedGroupSetting(setting)).Value;
    }

    public T GetBlendedGroupSetting() =>
        blendedGroupSetting ?? throw new InvalidOperationException("No setting has been calculated yet");

    public virtual void BeforeSave()
    {
        defaultGroupJsonString = FieldJson.Write(defaultGroup);
        groupJsonStrings = [.. groups.Select(group => FieldJson.Write(group))];
    }

    public virtual void AfterLoad()
    {
        // A copy of a blender that has never been saved has only its groups to go by.
        if (defaultGroupJsonString == "") return;

        FieldJson.Overwrite(defaultGroupJsonString, defaultGroup);
        // New groups are made only when the counts differ; otherwise the existing Group objects
        // are overwritten in place. Texts and groups pair up by position.
        if (groups.Count != groupJsonStrings.Length) groups = [.. groupJsonStrings.Select(_ => new Group<T>())];
        for (int i = 0; i < groups.Count; i++) FieldJson.Overwrite(groupJsonStrings[i], groups[i]);
    }

    protected override void Created()
    {
        layerCount = animator.layerCount;
        groupLayerIndexList = [.. groups.Select(group => group.layerIndex).Distinct().Order()];
        layerContributions = [.. groupLayerIndexList.Select(_ => new GroupLayerContribution())];
        animatorStateChangeCheck = new(animator);
    }

    /// <summary>
    /// Lets a subclass adjust the blend. It runs only on a recalculation, and its result is what is
    /// held.
    /// </summary>
    protected virtual T OnCaculateBlendedGroupSetting(T blended) => blended;

    void CollectContribution(GroupLayerContribution layerContribution, int currentGroupLayerIndex)
    {
        for (int layer = 0; layer < layerCount; layer++)
        {
            if (animator.IsSyncLayer(layer)) continue;

            float layerWeight = animator.GetShownLayerWeight(layer);
            if (layerWeight < ApproxZero) continue;

            foreach (var group in groups)
            {
                if (group.layerIndex != currentGroupLayerIndex) continue;

                float weight = layerWeight * group.animatorStateGroup.animatorStates.GetWeight(animator, layer);
                if (weight > ApproxOne) layerContribution.SetContribution(group.groupSetting);
                else if (weight > ApproxZero) layerContribution.SetContribution(weight, group.groupSetting);
                if (layerContribution.totalWeight > ApproxOne) break;
            }
        }
    }

    public readonly record struct GroupSettingContribution(float weight, T setting);

    /// <summary>What one blend layer has collected. Its weights never sum to more than 1.</summary>
    public sealed class GroupLayerContribution
    {
        public float totalWeight { get; private set; }

        readonly List<GroupSettingContribution> settingContributions = new(32);

        /// <summary>Where <see cref="AddContribution"/> sums the weighted records.</summary>
        T contribution;

        public void Reset()
        {
            totalWeight = 0;
            settingContributions.Clear();
        }

        /// <summary>A group at full weight replaces all that the layer has collected.</summary>
        public void SetContribution(T setting)
        {
            settingContributions.Clear();
            settingContributions.Add(new(1, setting));
            totalWeight = 1;
        }

        public void SetContribution(float weight, T setting)
        {
            // With 0.6 taken and 0.7 asked, the share is the room of 0.4. With 0.395 asked, the
            // total of 0.995 passes ApproxOne, so the entry still gets 0.4 and the weights sum to
            // 1.
            float room = 1 - totalWeight;
            if (room <= 0) return;

            float share = MathF.Min(room, weight);
            totalWeight += share;
            if (totalWeight > ApproxOne)
            {
                // The entry that fills the layer takes the whole remainder.
                totalWeight = 1;
                settingContributions.Add(new(room, setting));
            }
            else settingContributions.Add(new(share, setting));
        }

        /// <summary>The setting from below keeps the weight that this layer leaves free.</summary>
        public void AddContribution(ref T setting)
        {
            // The field keeps its sum between calls, so it has to be zeroed first.
            contribution.Reset();
            foreach (var (weight, each) in settingContributions) contribution = contribution.Add(each.Multiply(weight));
            setting = 1 - totalWeight > 0 ? contribution.Add(setting.Multiply(1 - totalWeight)) : contribution;
        }
    }
}
