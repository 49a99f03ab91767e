/*
 * Models the hulk's body and sets out the joints that carry it. Body makes each piece and ties it
 * to the bone that it must follow; pieces for one arm or leg are made once and doubled by OnBoth.
 * The jaw, the sac and the fists take their places from the skeleton, but others, such as the pads
 * and feet, repeat positions as numbers, so a joint moved in Frame may need its pieces moved as
 * well.
 */
using static Thornwick.Authoring.Anatomy;
using static Thornwick.Authoring.Bones;
using static Thornwick.Authoring.Solids;

namespace Thornwick.Authoring;

public sealed partial class BriarHulkModel
{
    private protected override Shape Body()
    {
        // Each pair is a radius and a height. The depth is then cut to three quarters, so the
        // widest ring, 0.9 at a height of 2.55, is about 0.68 deep.
        var trunk = Lathe(bark, 9, (0.3f, 1.15f), (0.54f, 1.4f), (0.46f, 1.75f), (0.68f, 2.15f), (0.9f, 2.55f),
            (0.74f, 2.9f), (0.3f, 3.05f)).Scaled(1, 1, 0.75f).Jittered(0.05f);
        var kilt = Leaf(Palette.briar, 0.7f, 0.46f).Turned(0, 158).At(0, 1.68f, 0.42f).Around(9);
        // Each rib sits 0.2 lower than the last and starts 0.1 nearer the middle. The front ends
        // stay at 0.16, so the mirrored pairs leave a gap of about 0.32, through which the glowing
        // sac shows.
        var ribs = Repeat(3, i => Tube(darkBark, 4, 0.1f, 0.035f, new(0.72f - 0.1f * i, 0.08f, 0.2f),
            new(0.48f - 0.05f * i, 0.04f, 0.58f), new(0.16f, 0, 0.74f)).At(0, 2.5f - 0.2f * i, -0.06f * i))
                .AndMirrored();
        // The five blobs run from -0.72 to 0.72 across and form an arch: 3 high in the middle,
        // 2.84 at the ends.
        var mane = Repeat(5, i =>
            Blob(Palette.briar, 0.42f, i).At(0.36f * i - 0.72f, 3 - 0.08f * Math.Abs(i - 2), -0.36f))
            + Repeat(7, i => Barb(new(0, 0.5f, 0), new(0, 0.85f - 0.2f * (i % 2), -0.3f), 0.15f)
                .Turned(0, -22, 22 * i - 66).At(0, 2.6f, -0.25f));

        var pad = Blob(leaf.Shaded(0.85f), 0.46f, 2, isFine: true).Scaled(1, 0.75f, 1) + Repeat(3, i =>
            Barb(new(0.12f, 0.18f, 0.2f * i - 0.2f), new(0.3f, 0.46f, 0.16f * i - 0.16f), 0.11f));
        var fist = Blob(darkBark, 0.38f, 5, isFine: true) + Repeat(3, i =>
            Thorn(bone, new(0.06f, -0.2f, 0.2f * i - 0.2f), new(-0.14f, -0.36f, 0.07f * i - 0.02f), 0.11f));
        var bracer = Repeat(3, i => Barb(new(0.2f, 0.2f * i, 0), new(0.36f, 0.2f, -0.16f), 0.1f))
            + Hoop(Palette.briar, 0.33f, 0.055f, 6).Turned(0, 14, 16).At(0, 0.12f, 0);
        // The toes are turned after they are moved forward, so they fan out from the ankle at -38,
        // 0 and 38 degrees.
        var foot = Lathe(darkBark, 6, (0.36f, 0), (0.25f, 0.34f))
            + Repeat(3, i => Thorn(bark, new(0, 0.14f, 0.12f), new(0, -0.12f, 0.46f), 0.15f).Turned(38 * i - 38));
        // Built with its hinge on the origin and reaching forward from there, so that it can be
        // scaled and then set on the Jaw joint without leaving its hinge.
        var jaw = Box(darkBark, 0.44f, 0.14f, 0.44f, 0.05f).At(0, -0.08f, 0.22f)
            + Thorn(bone, new(0.17f, -0.04f, 0.4f), new(0.07f, 0.26f, 0.08f), 0.055f).AndMirrored()
            + Box(glare, 0.3f, 0.02f, 0.3f).Glowing().At(0, -0.005f, 0.22f)
            + Repeat(3, i => Leaf(leaf, 0.34f, 0.18f).Turned(0, 172).At(0.12f * i - 0.12f, -0.1f, 0.41f));

        // Pieces are scaled before they are moved, so they grow about their own origin and stay in
        // place. The sac is centred on its joint, which lets a pose swell it evenly.
        return (skeleton.OnTrunk(trunk + kilt) + skeleton.On(Chest, ribs + mane)
            + skeleton.On(Sac, Blob(glare, 0.26f, 1, 0.1f).Glowing(1.4f).At(skeleton[Sac]))
            + skeleton.On(Head, Skull().Scaled(1.25f).At(0, 2.95f, 0.5f))
            + skeleton.On(Jaw, jaw.Scaled(1.2f).At(skeleton[Jaw]))
            + skeleton.Limbs(bark, 7, Arm, Forearm, Hand, 0.3f, 0.27f, 0.2f, 0.33f, 0.27f).Jittered(0.03f)
            + skeleton.Limbs(bark, 7, Thigh, Shin, Foot, 0.28f, 0.31f, 0.24f, 0.22f, 0.25f).Jittered(0.03f)
            + skeleton.OnBoth(Arm, pad.At(1, 2.82f, 0)) + skeleton.OnBoth(Forearm, bracer.At(1.33f, 1.4f, 0))
            + skeleton.OnBoth(Hand, fist.At(skeleton[Right + Hand])) + skeleton.OnBoth(Foot, foot.At(0.46f, 0, 0)))
            .Mottled(0.22f);
    }

    static Shape Skull()
    {
        // Both tines take root close to the curve of the tube, so a change to its points has to be
        // followed in theirs.
        var antler = Tube(bone, 5, 0.08f, 0.01f, new(0.16f, 0.3f, 0), new(0.42f, 0.46f, 0), new(0.58f, 0.76f, 0.06f),
                new(0.5f, 1.08f, 0.16f))
            + Thorn(bone, new(0.4f, 0.45f, 0), new(-0.08f, 0.36f, 0.14f), 0.055f)
            + Thorn(bone, new(0.54f, 0.68f, 0.04f), new(0.28f, 0.16f, 0), 0.045f);
        // One half of the face, mirrored below. The eye lies just in front of the dark box that
        // forms its socket; moved back even 0.01, it would sink into the box.
        var side = antler + Eye(0.07f, 22).Turned(18).At(0.12f, 0.17f, 0.262f)
            + Box(ink, 0.19f, 0.12f, 0.04f).Turned(18, roll: 18).At(0.115f, 0.17f, 0.235f)
            + Beam(darkBark, new(0, 0.21f, 0.29f), new(0.27f, 0.32f, 0.2f), 0.08f)
            + Thorn(bone, new(0.07f, 0.02f, 0.2f), new(0, -0.1f, 0.02f), 0.035f);
        return Lathe(bone.Shaded(0.8f), 7, (0.22f, 0), (0.28f, 0.14f), (0.27f, 0.3f), (0.13f, 0.42f))
            + side.AndMirrored();
    }

    /// <summary>
    /// Static because it is run as an argument of the base constructor, when there is no instance
    /// yet. Arms and legs are given for the right side, at positive x. The jaw hangs from the head
    /// and the sac from the chest, so each follows its parent but can still be turned or scaled by
    /// itself.
    /// </summary>
    static Skeleton Frame() =>
        new Skeleton(new(0, 1.42f, 0), new(0, 1.75f, 0), new(0, 2.25f, 0), new(0, 2.92f, 0.35f), new(0, 2.95f, 0.8f))
            .WithArms(new(0.95f, 2.65f, 0), new(1.25f, 1.9f, -0.05f), new(1.4f, 1, 0.05f))
            .WithLegs(new(0.36f, 1.38f, 0), new(0.44f, 0.8f, 0.14f), new(0.46f, 0.22f, 0), 0.42f)
            .Add(Jaw, Head, new(0, 2.94f, 0.32f)).Add(Sac, Chest, new(0, 2.33f, 0.5f));
}
