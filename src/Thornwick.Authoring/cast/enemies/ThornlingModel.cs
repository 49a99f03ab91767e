/*
 * Models a clawed, two-legged enemy: a skeleton, a body of simple solids bound to it, and the
 * poses for its clips. Frame runs before the base constructor, and Body reads joints back from
 * that skeleton, so moving a hand or tail joint moves its shape too. The lunge and claw clips are
 * recorded here on first use. The idle, death and walking clips come from the base classes, which
 * call the pose overrides below.
 */
using static Thornwick.Authoring.Anatomy;
using static Thornwick.Authoring.Bones;
using static Thornwick.Authoring.Posing;
using static Thornwick.Authoring.Solids;

namespace Thornwick.Authoring;

/// <summary>A hunched imp of twisted wood, chest-high, with a crest of thorns and long claws.</summary>
public sealed class ThornlingModel(Material material) : WalkingEnemyModel(
    "Thornling", Frame(), material,
    chase: new(speed: 3.6f, seconds: 0.42f, contact: 0.3f, lift: 0.2f, crouch: 0.07f, bounce: 0.025f),
    prowl: new(speed: 1.3f, seconds: 0.6f, contact: 0.52f, lift: 0.1f, crouch: 0.07f, bounce: 0.015f))
{
    /// <summary>Coils with its claws drawn back, then springs 2.2 m.</summary>
    public Act lunge => field ??= puppet.Play("Lunge", 1.35f,
    [
        (0, stance),
        (0.2f, coiled),
        (0.4f, coiled.Crouch(0.04f, -0.04f).Lean(6)),
        (0.5f, stance.Crouch(-0.36f).Hop(0.36f, -0.2f, 60).Lean(-14).SwingBoth(130, 25).Turn(Jaw, 35)),
        (0.6f, stance.Crouch(0.02f).Hop(0.04f, 0.1f, 0).Lean(30).SwingBoth(70, -22, -25).Turn(Jaw, 20)),
        (0.72f, stance.Crouch(0.17f, 0.05f).Lean(38).SwingBoth(30, -10)),
        (1, stance),
    ], 0.6f, Leap(2.2f, 0.41f, 0.62f));

    /// <summary>Raises one claw high and rakes it across, on the spot.</summary>
    public Act claw => field ??= puppet.Play("Claw", 1,
    [
        (0, stance),
        (0.25f, stance.Lean(-22, 40).Swing(Right, 20, 115).Turn(Jaw, 25)),
        (0.45f, stance.Lean(-28, 50).Swing(Right, 10, 125).Turn(Jaw, 32)),
        (0.56f, stance.Crouch(0.06f, 0.12f).Lean(18, -35).Swing(Right, 70, 0, -25)),
        (0.7f, stance.Crouch(0.08f, 0.1f).Lean(22, -48).Swing(Right, 45, -40)),
        (1, stance),
    ], 0.55f);

    private protected override KeyPose stance { get; } = new KeyPose().Crouch(0.06f).Lean(24).SwingBoth(26, 6, 40)
        .Step(Left, -0.04f, 0, 0.06f, yaw: -14).Step(Right, 0.04f, 0, -0.05f, yaw: 18);

    /// <summary>
    /// Built from an empty pose, since the stance's forward lean would work against a fall onto the
    /// back. The hips sink from 0.55 to 0.18 and tip back 84 degrees.
    /// </summary>
    private protected override KeyPose fallen => new KeyPose().Crouch(0.37f, -0.25f).Turn(Hips, -84)
        .SwingBoth(0, 60, 20).Hop(0.03f, 0.15f, -50).Turn(Head, 10, 35).Turn(Jaw, 30).Turn(Tail, 20, 70);

    /// <summary>
    /// Adds to the stance, so the crouch totals 0.19. The lunge deepens it by another 0.04 just
    /// before the spring.
    /// </summary>
    KeyPose coiled => stance.Crouch(0.13f, -0.1f).Lean(16).SwingBoth(-85, 42).Turn(Jaw, 26).Turn(Tail, 40);

    /// <summary>
    /// The breath runs at twice the rate of the head and tail, so it breathes twice for each look
    /// from side to side. The jaw's offset of 6 exceeds its swing of 5, so it stays slightly open.
    /// </summary>
    private protected override KeyPose Breathing(float phase) => stance.Crouch(0.014f * Wave(2 * phase))
        .Lean(3 * Wave(2 * phase - 0.15f)).Turn(Head, 0, 12 * Wave(phase), 7 * Wave(phase + 0.2f))
        .SwingBoth(0, 0, 7 * Wave(2 * phase - 0.3f)).Turn(Jaw, 6 + 5 * Wave(2 * phase)).Turn(Tail, 0, 25 * Wave(phase));

    private protected override KeyPose Striding(float phase, float effort)
    {
        // The amplitude is 48 degrees in the chase, about 24 in the prowl (effort 1.3 / 3.6) and
        // 10 on the spot, so the arms still move while turning. The arms take it with opposite
        // signs: at 48 the left is at -26 and the right at 70. The trunk twists by a quarter of it
        // and the tail by half.
        float swing = Gait.Swing(phase) * (10 + 38 * effort);
        return new KeyPose().Lean(22 + 18 * effort, -0.25f * swing).Swing(Left, 22 - swing, 14, 50)
            .Swing(Right, 22 + swing, 14, 50).Turn(Jaw, 18 * effort).Turn(Tail, 0, 0.5f * swing);
    }

    private protected override Shape Body()
    {
        // Lathe points are radius and height. These heights are already in body space, so the
        // trunk needs no move, unlike the skull and jaw, which are built round their own origin.
        var trunk = Lathe(bark, 6, (0.07f, 0.47f), (0.15f, 0.55f), (0.11f, 0.66f), (0.2f, 0.82f), (0.1f, 0.94f));
        var ruff = Leaf(leaf, 0.26f, 0.17f).Turned(0, 112).At(0, 0.94f, 0.06f).Around(7);
        var kilt = Leaf(Palette.briar, 0.22f, 0.16f).Turned(0, 150).At(0, 0.63f, 0.11f).Around(5);
        // Going down the back from 0.86 to 0.66, the barbs also shorten, from 0.26 to 0.18
        // backwards.
        var spines = Repeat(3, i => Barb(new(0, 0.86f - 0.1f * i, -0.1f), new(0, 0.08f, 0.04f * i - 0.26f), 0.05f));

        var skull = Lathe(bark.Shaded(1.2f), 7, (0.15f, 0), (0.2f, 0.09f), (0.17f, 0.2f), (0.07f, 0.27f));
        // Just the right half of the face; it is mirrored where the head is put together. The
        // crest lies on the centre line and must stay out of that mirroring.
        var face = Eye(0.05f, 24).Turned(22).At(0.08f, 0.1f, 0.168f)
            + Beam(darkBark, new(0.01f, 0.115f, 0.185f), new(0.15f, 0.18f, 0.13f), 0.035f)
            + Thorn(bone, new(0.05f, 0.015f, 0.14f), new(0, -0.07f, 0.01f), 0.022f)
            + Leaf(leaf, 0.28f, 0.13f).Pointing(new(1, 0.35f, -0.4f)).At(0.16f, 0.1f, 0)
            + Barb(new(0.1f, 0.2f, 0), new(0.12f, 0.2f, -0.08f), 0.05f);
        var crest = Repeat(3, i =>
            Barb(new(0, 0.23f - 0.03f * i, 0.05f - 0.09f * i), new(0, 0.27f - 0.06f * i, -0.09f * i), 0.06f));
        // The glowing disc lies just above the jaw's rim and below the skull, so it shows as the
        // mouth opens.
        var jaw = Lathe(darkBark, 6, (0.07f, -0.08f), (0.15f, -0.015f))
            + (Prism(glare, 5, 0.11f, 0.004f).Glowing().At(0, -0.014f, 0)
                + Thorn(bone, new(0.1f, -0.02f, 0.1f), new(0.02f, 0.09f, 0.03f), 0.024f).AndMirrored()).AsTrim();

        // Both the roots and the directions spread with i, so the three claws fan out from the
        // palm.
        var talons = Blob(darkBark, 0.065f)
            + Repeat(3, i => Barb(new(0, -0.02f, 0.04f * i - 0.04f), new(-0.04f, -0.21f, 0.06f * i - 0.04f), 0.03f));
        var toes = Repeat(3, i =>
            Thorn(darkBark, new(0, 0.05f, -0.04f), new(0.07f * i - 0.07f, -0.045f, 0.21f), 0.05f));
        // The tube starts at the origin, so that moving it to the Tail joint puts its root where
        // the bone turns.
        var tail = Tube(Palette.briar, 4, 0.04f, 0.012f, default, new(0, -0.08f, -0.2f), new(0, 0.04f, -0.4f))
            + Barb(new(0, 0.03f, -0.39f), new(0, 0.13f, -0.08f), 0.04f);
        // The toes are modelled up from the ground, so they are moved sideways to the foot's 0.13
        // and not raised to its joint.
        return (skeleton.OnTrunk(trunk + kilt + spines) + skeleton.On(Chest, ruff)
            + skeleton.On(Head, (skull + face.AndMirrored().AsTrim() + crest).At(0, 1, 0.06f))
            + skeleton.On(Jaw, jaw.At(0, 1, 0.07f)) + skeleton.On(Tail, tail.At(skeleton[Tail]))
            + skeleton.Limbs(bark, 5, Arm, Forearm, Hand, 0.06f, 0.04f, 0.04f, 0.06f, 0.04f)
            + skeleton.Limbs(bark, 5, Thigh, Shin, Foot, 0.07f, 0.075f, 0.05f, 0.04f, 0.04f)
            + skeleton.OnBoth(Hand, talons.At(skeleton[Right + Hand])) + skeleton.OnBoth(Foot, toes.At(0.13f, 0, 0)))
            .Mottled(0.18f);
    }

    /// <summary>
    /// The Jaw hinge is at z -0.04, well behind the jaw shape at 0.07, so turning the bone swings
    /// the front of the mouth open. The tail bone reaches back 0.4, as its shape does.
    /// </summary>
    static Skeleton Frame() =>
        new Skeleton(new(0, 0.55f, 0), new(0, 0.65f, 0), new(0, 0.78f, 0), new(0, 0.95f, 0.02f), new(0, 1, 0.24f))
            .WithArms(new(0.18f, 0.85f, 0), new(0.28f, 0.64f, -0.02f), new(0.33f, 0.4f, 0.02f))
            .WithLegs(new(0.1f, 0.53f, 0), new(0.13f, 0.31f, 0.08f), new(0.13f, 0.06f, 0), 0.14f)
            .Add(Jaw, Head, new(0, 1, -0.04f)).Add(Tail, Hips, new(0, 0.55f, -0.1f), new(0, 0, -0.4f));
}
