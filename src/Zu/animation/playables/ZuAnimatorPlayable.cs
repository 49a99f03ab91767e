using ZuEngine.Poses;

namespace ZuAnimation;

/// <summary>The root of an animator's nodes. It weighs the layers, and pauses those that do not show.</summary>
public sealed class ZuAnimatorPlayable(ZuAnimator animator) : PoseScript
{
    LayerPlayableInfo[] layerPlayables = [];

    public ZuAnimator animator { get; } = animator;
    public LayerMixerNode layerMixerPlayable { get; private set; } = null!;

    public bool IsInSnapshotTransition(int layerIndex) =>
        (uint)layerIndex < layerPlayables.Length && layerPlayables[layerIndex].layerPlayable.IsInSnapshotTransition();

    public override void OnCreated(ScriptNode node)
    {
        layerMixerPlayable = new LayerMixerNode(node.graph, animator.layerCount);
        node.Wrap(layerMixerPlayable);
        layerPlayables = [.. Enumerable.Range(0, animator.layerCount).Select(CreateLayer)];
    }

    public override void OnPrepare(float deltaTime, float effectiveWeight)
    {
        for (int i = 1; i < layerPlayables.Length; i++)
        {
            var (node, layer) = layerPlayables[i];
            float layerWeight = layer.runtimeLayer.layerWeight, weight = layerWeight * layer.playableWeight;
            layerMixerPlayable.SetWeight(i, weight);

            if (layerWeight > 0) node.Play();
            else if (layerWeight == 0) node.Pause();

            if (weight > 0) layer.Resume();
            else layer.Pause();
        }
    }

    LayerPlayableInfo CreateLayer(int index)
    {
        var runtimeLayer = animator.GetRuntimeLayer(index)
            ?? throw new InvalidDataException($"The layer {animator.GetLayerName(index)} is synced to no master layer");
        var layer = new ZuAnimatorLayerPlayable(this, runtimeLayer);
        var node = new ScriptNode(layerMixerPlayable.graph, layer);
        layerMixerPlayable.Connect(index, node, index == 0 ? 1 : runtimeLayer.layerWeight);
        if (index > 0)
        {
            layerMixerPlayable.SetMask(index, runtimeLayer.layer.avatarMask);
            layerMixerPlayable.SetAdditive(index, runtimeLayer.layer.blending == LayerBlending.Additive);
        }

        return new(node, layer);
    }

    readonly record struct LayerPlayableInfo(ScriptNode layerScriptPlayable, ZuAnimatorLayerPlayable layerPlayable);
}
