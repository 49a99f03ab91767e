/*
 * Builds a pose by taking the inputs in index order and laying each over the result so far. Sample
 * rents a scratch pose for each weighted input, has the input fill it, and LayOver merges it by
 * mask and weight. Resolved mask handles are kept per input until SetMask or Bind drops them,
 * since they only fit one rig.
 */
namespace ZuEngine.Poses;

public enum LayerBlending
{
    Override,
    Additive,
}

/// <summary>Lays each input over those before it, within its mask. Additive inputs give no root motion.</summary>
public sealed class LayerMixerNode(PoseGraph graph, int inputCount) : PoseNode(graph, inputCount)
{
    public void SetMask(int input, BoneMask? mask) => (inputs[input].mask, inputs[input].maskedBones) = (mask, null);

    public void SetAdditive(int input, bool isAdditive) => inputs[input].isAdditive = isAdditive;

    internal override void Sample(Pose pose)
    {
        // A full first layer would hide the rest pose anyway, so it is sampled straight into the
        // result.
        bool firstCoversAll = inputs is [{ weight: >= 1, isAdditive: false, mask: null }, ..];
        if (firstCoversAll) SampleInput(0, pose);
        else pose.Rest();

        for (int i = firstCoversAll ? 1 : 0; i < inputs.Length; i++)
        {
            ref var input = ref inputs[i];
            if (!(input.weight > 0)) continue;

            using var layer = pose.RentAlike();
            // A missing array, or one whose length no longer matches the rig's bone count, is
            // resolved again.
            if (input.mask is not null && input.maskedBones?.Length != layer.bones.Length)
                input.maskedBones = input.mask.Resolve(graph.target!);

            layer.mask = input.maskedBones;
            layer.isAdditive |= input.isAdditive;
            SampleInput(i, layer);
            LayOver(pose, layer, input);
        }
    }

    internal override void Bind(Rig rig)
    {
        foreach (ref var input in inputs.AsSpan()) input.maskedBones = null;
    }

    static void LayOver(Pose pose, Pose layer, in Input input)
    {
        float weight = MathF.Min(input.weight, 1);
        Span<BonePose> below = pose.bones, above = layer.bones;
        for (int i = 0; i < below.Length; i++)
        {
            if (!layer.Includes(i)) continue;

            // The blend starts from no change, so weight 0.25 applies a quarter of the layer's
            // change.
            if (input.isAdditive) below[i].Change(BonePose.Lerp(BonePose.identity, above[i], weight));
            else below[i] = BonePose.Lerp(below[i], above[i], weight);
        }

        if (input.isAdditive || input.mask is { includesRootMotion: false }) return;

        pose.velocity = Maths.Lerp(pose.velocity, layer.velocity, weight);
        pose.angularVelocity = Maths.Lerp(pose.angularVelocity, layer.angularVelocity, weight);
    }
}
