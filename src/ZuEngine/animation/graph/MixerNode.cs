/*
 * Sums the inputs' poses by weight into a cleared pose, through one rented scratch pose. Sample
 * first totals the positive weights, then Accumulate adds each share. Rotations are normalized
 * last, because a weighted sum of quaternions is not of unit length.
 */
namespace ZuEngine.Poses;

/// <summary>
/// Blends its inputs. Weights short of 1 in all are made up with the rest pose; more than 1 is scaled down.
/// </summary>
public sealed class MixerNode(PoseGraph graph, int inputCount) : PoseNode(graph, inputCount)
{
    internal override void Sample(Pose pose)
    {
        float total = 0;
        int used = 0, last = inputs.Length;
        for (int i = 0; i < inputs.Length; i++)
        {
            if (inputs[i].weight > 0) (total, used, last) = (total + inputs[i].weight, used + 1, i);
        }

        // With no weighted input, last is still inputs.Length, which makes SampleInput give the
        // rest pose.
        if (used == 0 || (used == 1 && total >= 1))
        {
            SampleInput(last, pose);
            return;
        }

        pose.bones.Clear();
        pose.velocity = pose.angularVelocity = Vector3.Zero;

        using var term = pose.RentAlike();
        for (int i = 0; i <= last; i++)
        {
            if (!(inputs[i].weight > 0)) continue;

            SampleInput(i, term);
            // Weights 1.5 and 0.5 total 2 and count as 0.75 and 0.25.
            Accumulate(pose, term, inputs[i].weight / MathF.Max(total, 1));
        }

        if (total < 1)
        {
            term.Rest();
            Accumulate(pose, term, 1 - total);
        }

        foreach (ref var bone in pose.bones) bone.rotation = bone.rotation.normalized;
    }

    static void Accumulate(Pose sum, Pose term, float weight)
    {
        Span<BonePose> sums = sum.bones, terms = term.bones;
        for (int i = 0; i < sums.Length; i++) sums[i].Accumulate(terms[i], weight);
        sum.velocity += term.velocity * weight;
        sum.angularVelocity += term.angularVelocity * weight;
    }
}
