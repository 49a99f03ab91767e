/*
 * Joins the layers of an animator in one layer mixer. OnCreated makes the mixer and then a
 * ZuAnimatorLayerPlayable in its own script node for each layer. OnPrepare multiplies each runtime
 * layer's weight by the playableWeight that its playable last worked out, and plays or pauses the
 * nodes to match.
 */
using ZuEngine.Poses;

namespace ZuAnimation;

/// <summary>The root of an animator's nodes. It weighs the layers, and pauses those that do not show.</summary>
public sealed class ZuAnimatorPlayable(ZuAnimator animator) : PoseScript
{
    /// <summary>
    /// Keyed by layer index from 0 without gaps, which lets OnPrepare use Count as its bound.
    /// </summary>
    readonly Dictionary<int, LayerPlayableInfo> layerPlayableDict = [];

    public ZuAnimator animator { get; } = animator;
    public PoseGraph playableGraph { get; private set; } = null!;
    public ScriptNode self { get; private set; } = null!;
    public LayerMixerNode layerMixerPlayable { get; private set; } = null!;

    public bool IsInSnapshotTransition(int layerIndex) =>
        layerPlayableDict.TryGetValue(layerIndex, out var info) && info.layerPlayable.IsInSnapshotTransition();

    public override void OnCreated(ScriptNode node)
    {
        (playableGraph, self) = (node.graph, node);
        // Has to exist before the loop below, because CreateLayer connects each layer to it.
        layerMixerPlayable = new LayerMixerNode(playableGraph, animator.layerCount);
        node.Wrap(layerMixerPlayable);
        for (int i = 0; i < animator.layerCount; i++) layerPlayableDict[i] = CreateLayer(i);
    }

    public override void OnPrepare(float deltaTime, float effectiveWeight)
    {
        // Starts at 1, since layer 0 keeps the weight of 1 given to it on connecting.
        for (int i = 1; i < layerPlayableDict.Count; i++)
        {
            var (node, layer) = layerPlayableDict[i];
            // A layer at 0.8 whose states have 0.5 to show is mixed in at 0.4.
            float layerWeight = layer.runtimeLayer.layerWeight, weight = layerWeight * layer.playableWeight;
            layerMixerPlayable.SetWeight(i, weight);

            // Goes by the layer's own weight and not by the product, so that a layer in an empty
            // state keeps updating and can fade in again.
            if (layerWeight > 0) node.Play();
            else if (layerWeight == 0) node.Pause();

            // Goes by the product, so an empty state pauses only what lies below the layer's
            // script node.
            if (weight > 0) layer.Resume();
            else layer.Pause();
        }
    }

    LayerPlayableInfo CreateLayer(int index)
    {
        var runtimeLayer = animator.GetRuntimeLayer(index)
            ?? throw new InvalidDataException($"The layer {animator.GetLayerName(index)} is synced to no master layer");
        var layer = new ZuAnimatorLayerPlayable(this, runtimeLayer);
        var node = new ScriptNode(playableGraph, layer);
        layerMixerPlayable.Connect(index, node, index == 0 ? 1 : runtimeLayer.layerWeight);
        if (index > 0)
        {
            // The mask and the blending are read here only; the weight is the one setting that
            // OnPrepare renews.
            layerMixerPlayable.SetMask(index, runtimeLayer.layer.avatarMask);
            layerMixerPlayable.SetAdditive(index, runtimeLayer.layer.blending == LayerBlending.Additive);
        }

        return new(node, layer);
    }

    readonly record struct LayerPlayableInfo(ScriptNode layerScriptPlayable, ZuAnimatorLayerPlayable layerPlayable);
}
