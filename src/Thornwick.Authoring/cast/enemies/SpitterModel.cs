/*
 * Models a two-legged enemy that spits, as one skinned body and the key poses its clips are made
 * from. Frame places the bones and runs first, as an argument to the base constructor. Body then
 * hangs shapes on those bones when the mesh is first asked for. The base classes call stance,
 * fallen, Breathing and Striding to make the shared clips, while spit and hopBack are recorded
 * here on first use. The Sac and Jaw bones carry the spitting, through their scale.
 */
using static Thornwick.Authoring.Anatomy;
using static Thornwick.Authoring.Bones;
using static Thornwick.Authoring.Posing;
using static Thornwick.Authoring.Solids;

namespace Thornwick.Authoring;

/// <summary>A flower on stilts: a glowing sac, a long stalk and a trumpet of petals to spit through.</summary>
public sealed class SpitterModel(Material material) : WalkingEnemyModel(
    "Spitter", Frame(), material,
    chase: new(speed: 2.6f, seconds: 0.56f, contact: 0.4f, lift: 0.22f, crouch: 0.06f, bounce: 0.025f),
    prowl: new(speed: 1.8f, seconds: 0.62f, contact: 0.5f, lift: 0.17f, crouch: 0.06f, bounce: 0.02f))
{
    /// <summary>Rears back while its sac swells, then whips forwards.</summary>
    public Act spit => field ??= puppet.Play("Spit", 1.3f,
    [
        (0, stance),
        (0.3f, Rearing(0.8f)),
        (0.5f, Rearing(1)),
        (0.6f, stance.Crouch(0.05f, 0.1f).Lean(36).Turn(Head, -28).Scale(Sac, 0.8f).Scale(Jaw, 1.35f)
            .SwingBoth(-40, -10)),
        (0.76f, stance.Lean(16).Scale(Sac, 0.9f).Scale(Jaw, 1.1f)),
        (1, stance),
    ], 0.58f);

    /// <summary>Springs 2 m backwards, out of reach.</summary>
    public Act hopBack => field ??= puppet.Play("Hop Back", 0.8f,
    [
        (0, stance),
        (0.2f, stance.Crouch(0.16f).Lean(14)),
        (0.46f, stance.Crouch(-0.36f).Hop(0.42f, 0.16f).Lean(20).SwingBoth(0, 45)),
        (0.7f, stance.Crouch(0.04f).Lean(-8)),
        (0.8f, stance.Crouch(0.14f).Lean(-14)),
        (1, stance),
    ], 0.7f, Leap(-2, 0.22f, 0.7f));

    /// <summary>
    /// Nearly all the poses here chain from this one stored instance, so the clips count on chained
    /// calls leaving it unchanged.
    /// </summary>
    private protected override KeyPose stance { get; } =
        new KeyPose().Crouch(0.04f).Step(Left, -0.05f, 0, 0.04f, yaw: -18).Step(Right, 0.05f, 0, -0.04f, yaw: 18);

    /// <summary>
    /// The crouch adds to that of the stance: 0.04 + 0.56 takes the hips from 0.74 down to 0.14.
    /// Spine and chest fold forwards while the head bends back against them.
    /// </summary>
    private protected override KeyPose fallen => stance.Crouch(0.56f).Turn(Hips, 24, 0, 12).Turn(Spine, 42)
        .Turn(Chest, 38).Turn(Head, -70, 30).Scale(Sac, 0.72f).Scale(Jaw, 0.75f).SwingBoth(30, -20)
        .Step(Left, -0.25f, 0, -0.1f).Step(Right, 0.25f, 0, -0.15f);

    private protected override KeyPose Breathing(float phase) => stance.Crouch(0.012f * Wave(phase))
        .Lean(4 * Wave(phase - 0.15f), 0, 5 * Wave(phase + 0.2f)).Scale(Sac, 1 + 0.04f * Wave(phase))
        .Scale(Jaw, 1 + 0.05f * Wave(phase - 0.25f)).SwingBoth(0, 8 * Wave(2 * phase));

    /// <summary>
    /// Starts from an empty pose, not the stance, because the gait places the feet. Effort is 1 in
    /// the chase and about 0.69 (1.8 / 2.6) in the prowl. It is 0 when turning, which leaves just
    /// the sway.
    /// </summary>
    private protected override KeyPose Striding(float phase, float effort) => new KeyPose()
        .Lean(8 * effort + 6 * Wave(2 * phase + 0.4f)).SwingBoth(-10 * effort, 12 * Wave(2 * phase));

    private protected override Shape Body()
    {
        Color stalk = Color.Hex(0x7DB552), petal = Palette.thorn;
        // Around binds to the blob alone, so one ball gets five bright spots, half sunk in its
        // skin.
        var sac = Ball(Color.Hex(0xB8508E), 0.27f, 7, 5).Scaled(1, 0.95f, 1.15f).Glowing(0.35f)
            + Blob(glare, 0.06f).Glowing(1.3f).At(0, 0.08f, 0.25f).Around(5);
        var husk = Leaf(leaf, 0.36f, 0.28f).Turned(0, 112).At(0, 1.08f, 0.07f).Around(5);
        // The stalk starts at 0.9, inside the sac, whose top is near 1.06, so its lower end stays
        // hidden however it bends.
        var neck = Tube(stalk, 5, 0.12f, 0.06f,
            new(0, 0.9f, 0), new(0, 1.05f, -0.03f), new(0, 1.22f, -0.08f), new(0, 1.38f, -0.05f), new(0, 1.5f, 0.02f))
            + Repeat(3, i => Barb(new(0, 1.08f + 0.14f * i, -0.1f), new(0, 0.06f, -0.17f), 0.04f));
        // The lathe is built upright and pitched 90 degrees to face forwards. The brackets limit
        // the mirroring to the eye and the thorn behind it.
        var pod = Lathe(stalk, 7, (0.04f, -0.17f), (0.16f, -0.06f), (0.17f, 0.06f), (0.1f, 0.2f)).Turned(0, 90)
            + (Eye(0.05f, 22).Turned(35, -25).At(0.1f, 0.115f, 0.11f)
                + Thorn(darkBark, new(0.07f, 0.13f, 0.04f), new(0.1f, 0.17f, -0.2f), 0.04f)).AndMirrored();
        // Built upright from its own origin, which later lands on the Jaw bone, so scaling that
        // bone widens or narrows the mouth from its root.
        var trumpet = Lathe(petal, 6, (0.09f, 0), (0.075f, 0.08f), (0.12f, 0.17f))
            + Prism(glare, 6, 0.085f, 0.004f).Glowing(1.5f).At(0, 0.17f, 0)
            + Leaf(petal, 0.17f, 0.15f).Glowing(0.6f).Turned(0, 62).At(0, 0.15f, 0.09f).Around(6)
            + Thorn(bone, new(0, 0.16f, 0.095f), new(0, 0.07f, -0.03f), 0.02f).Around(4);
        // The turns are -130, 0 and 130 degrees: one toe forwards and two back.
        var toes = Repeat(3, i =>
            Thorn(darkBark, new(0, 0.05f, 0), new(0, -0.045f, 0.22f), 0.045f).Turned(130 * i - 130));
        var frond = Leaf(leaf, 0.5f, 0.24f).Pointing(new(1, -0.15f, -0.2f));
        // Sac, trumpet and frond are modelled round the origin and need moving to their bones, but
        // husk and neck are already at body height. OnBoth takes the right-hand shape, at positive
        // x.
        return (skeleton.On(Sac, sac.At(skeleton[Sac]) + husk) + skeleton.OnTrunk(neck)
            + skeleton.On(Head, pod.At(0, 1.53f, 0.05f)) + skeleton.On(Jaw, trumpet.Turned(0, 90).At(skeleton[Jaw]))
            + skeleton.OnBoth(Arm, frond.At(skeleton[Right + Arm]))
            + skeleton.Limbs(bark, 5, Thigh, Shin, Foot, 0.08f, 0.055f, 0.055f, 0.035f, 0.035f)
            + skeleton.OnBoth(Foot, toes.At(0.2f, 0, 0))).Mottled();
    }

    static Skeleton Frame() =>
        new Skeleton(new(0, 0.74f, 0), new(0, 0.98f, 0), new(0, 1.22f, -0.06f), new(0, 1.48f, 0), new(0, 1.53f, 0.44f))
            .WithArms(new(0.06f, 1.18f, -0.06f), new(0.28f, 1.14f, -0.1f), new(0.5f, 1.1f, -0.14f))
            .WithLegs(new(0.16f, 0.68f, 0), new(0.2f, 0.4f, 0.16f), new(0.2f, 0.06f, 0), 0.16f)
            .Add(Jaw, Head, new(0, 1.53f, 0.23f)).Add(Sac, Hips, new(0, 0.8f, -0.02f));

    /// <summary>
    /// Share runs from 0 to 1. At 0.8 the lean is -35.2 degrees, the sac 1.28 times its size and
    /// the trumpet 0.76. The release in spit reverses both scales.
    /// </summary>
    KeyPose Rearing(float share) =>
        stance.Crouch(0.08f * share, -0.08f * share).Lean(-44 * share).Turn(Head, -32 * share)
        .Scale(Sac, 1 + 0.35f * share).Scale(Jaw, 1 - 0.3f * share).SwingBoth(10, 55 * share);
}
