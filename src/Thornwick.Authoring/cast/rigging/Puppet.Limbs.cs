/*
 * Turns the goals that a pose has placed into rotations of the real limbs. Record calls Solve
 * after showing a frame and before trailing bones advance, and Solve calls Reach for each leg and
 * guided arm.
 */
using static Thornwick.Authoring.Bones;

namespace Thornwick.Authoring;

sealed partial class Puppet
{
    void Solve()
    {
        // Comes before the arms are solved, because the hand goals are children of this one and
        // move with it.
        this[AimGoal].position = this[Chest].position;
        this[Aim].rotation = this[AimGoal].rotation;
        this[ChestForward].rotation = this[BodyForward].rotation;
        if (!skeleton.Has(Left + Foot)) return;

        foreach (var (side, sign) in sides)
        {
            var foot = this[side + FootGoal];
            Reach(this[side + Foot], foot, Vector3.forward, this[Hips].forward + 0.5f * foot.forward);
            if (!guidesHands) continue;

            var elbowSide = this[Chest].rotation * new Vector3(0.8f * sign, -0.7f, -0.6f);
            Reach(this[side + Hand], this[side + HandGoal], Vector3.back, elbowSide);
        }
    }

    /// <summary>Bends the two bones above an end, with their joint towards <paramref name="bend"/>.</summary>
    static void Reach(Transform end, Transform goal, Vector3 restBend, Vector3 bend)
    {
        Transform lower = end.parent!, upper = lower.parent!;
        float a = Vector3.Distance(upper.position, lower.position), b = Vector3.Distance(lower.position, end.position);
        // Stopping just short of full stretch keeps a bend: with two bones of 0.4 the reach ends
        // at 0.7992 and the joint stands about 0.018 off the line.
        var reach = (goal.position - upper.position).ClampLength(0.999f * (a + b));
        // The law of cosines gives the joint's distance along the reach; equal bones put it
        // halfway.
        float length = reach.Length(), along = (a * a - b * b + length * length) / (2 * length);
        var joint = reach.normalized * along
            + bend.ProjectOnPlane(reach).normalized * MathF.Sqrt(MathF.Max(0, a * a - along * along));

        var restHinge = Vector3.Cross(lower.localPosition + end.localPosition, restBend);
        var hinge = Vector3.Cross(reach, bend);
        upper.rotation = Quaternion.Looking(joint, hinge) * Quaternion.Looking(lower.localPosition, restHinge).inverse;
        lower.rotation =
            Quaternion.Looking(reach - joint, hinge) * Quaternion.Looking(end.localPosition, restHinge).inverse;
        // Set last, since turning the bones above would carry the end round with them.
        end.rotation = goal.rotation;
    }
}
