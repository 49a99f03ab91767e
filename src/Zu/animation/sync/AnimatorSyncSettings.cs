using ZuFsm;

namespace ZuAnimation;

/// <summary>How one parameter is synchronised, and its last received value.</summary>
public sealed class AnimatorParameterInfo
{
    public string parameter = "";
    public int parameterHash;
    public bool synchronize;
    public ZuFsmGraphParameterType type;
    public float dampTime;
    public int intValue;
    public float floatValue;
    public bool boolValue;
    public bool useHalfPrecision;
}

/// <summary>How one layer is synchronised, and its last received and last handled reports.</summary>
public sealed class AnimatorLayerInfo
{
    public string layer = "";
    public int layerIndex;

    /// <summary>-1 for a layer with states of its own. Of any other, only the weight travels.</summary>
    public int syncedLayerIndex = -1;

    public bool synchronize;

    /// <summary>The seconds by which a playing state may be off before it is corrected.</summary>
    public float maxTimeMargin;

    public bool dontInteruptTransition;
    public bool synchronizeWeight;
    public float weightSynchronizationSpeed;
    public int currentStateFullPathHash;
    public float currentStateNormalizedTime;
    public float currentWeight;

    /// <summary>The empty state is reported by one bit rather than by hash and time.</summary>
    public bool useEmptyState;

    public ZuAnimatorStateProxy emptyState = new();
    public bool useHalfPrecisionForNormalizedTime;
    public int checkedStateFullPathHash;
    public float checkedStateNormalizedTime;

    internal bool sendsState => synchronize && syncedLayerIndex == -1;
    internal bool sendsWeight => synchronize && synchronizeWeight && layerIndex != 0;
    internal bool hasEmptyBit => sendsState && useEmptyState && layerIndex != 0;
}
