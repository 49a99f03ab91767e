namespace ZuAnimation.GroupBlender;

/// <summary>A record of settings that can be blended field by field.</summary>
public interface IGroupSettingArithmetic<T>
{
    /// <summary>Sets every field to zero.</summary>
    void Reset();

    T Add(T otherGroup);

    T Multiply(float scalar);
}

/// <summary>A named set of states.</summary>
public sealed class ZuAnimatorStateGroup
{
    public string groupName = "Unnamed";
    public ZuAnimatorStatesProxy animatorStates = new();
}

/// <summary>A set of states on a blend layer. Higher blend layers override lower ones.</summary>
public class GroupBase
{
    /// <summary>The blend layer, which has nothing to do with the animator's layers.</summary>
    public int layerIndex;

    public ZuAnimatorStateGroup animatorStateGroup = new();
}

/// <summary>The settings that hold while a group's states play.</summary>
public sealed class Group<T> : GroupBase where T : struct
{
    public T groupSetting;
}
