namespace ZuAnimation;

/// <summary>The baked tables of one layer.</summary>
public struct DetailedAnimatorLayerInfo(string name, bool isSyncLayer)
{
    public string name = name;
    public bool isSyncLayer = isSyncLayer;
    public List<DetailedZuAnimatorStateMachineInfo> animatorStateMachineInfos = [];
    public List<DetailedZuAnimatorStateInfo> animatorStateInfos = [];
}

/// <summary>What is baked about one state.</summary>
public struct DetailedZuAnimatorStateInfo()
{
    public string fullPath = "";
    public int fullPathHash;
    public string name = "";
    public string tag = "";
    public int tagHash;
    public string parentStateMachineFullPath = "";
    public int parentStateMachineFullPathHash;

    /// <summary>In seconds.</summary>
    public float averageDuration;

    public List<DetailedAnimatorStateTransitionInfo> animatorStateTransitionInfos = [];
}

/// <summary>What is baked about one state machine.</summary>
public struct DetailedZuAnimatorStateMachineInfo()
{
    public string fullPath = "";
    public int fullPathHash;
    public string parentStateMachineFullPath = "";
    public int parentStateMachineFullPathHash;
    public string name = "";
    public List<DetailedAnimatorStateTransitionInfo> animatorStateTransitionInfos = [];
}

/// <summary>What is baked about one transition. The hash of a destination that it does not have is 0.</summary>
public struct DetailedAnimatorStateTransitionInfo()
{
    public string destinationStateFullPath = "";
    public int destinationStateFullPathHash;
    public string destinationStateMachineFullPath = "";
    public int destinationStateMachineFullPathHash;
    public string destinationStateTag = "";
    public int destinationStateTagHash;
    public float duration;
    public bool fixedDuration;
}
