namespace ZuAnimation;

/// <summary>
/// A stored reference to a layer. It remembers the index inside itself, so ask the field and never a copy.
/// </summary>
public struct ZuAnimatorLayerProxy(string layerName)
{
    int? layerIndex;
    [Stored] string _layerName = layerName;

    public ZuAnimatorLayerProxy() : this("")
    {
    }

    public string layerName
    {
        readonly get => _layerName;
        set => _layerName = value;
    }

    /// <summary>What the first animator asked answered: -1 if it had no such layer.</summary>
    public int GetLayerIndex(ZuAnimator animator) => layerIndex ??= animator.GetLayerIndex(_layerName);
}
