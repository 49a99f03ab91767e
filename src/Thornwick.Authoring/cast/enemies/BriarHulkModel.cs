/*
 * Gives the hulk its moves as key poses for the puppet. Each act is made when first read and then
 * kept; its keys run from 0 to 1 and both begin and end in stance, so that acts can follow one
 * another without a jump. Poses are chained from stance or from the shared roaring, Pounding and
 * Calling, so a change to one of these reaches each act that uses it. Breathing and Striding
 * compute their pose from a phase instead of from keys.
 */
using static Thornwick.Authoring.Bones;
using static Thornwick.Authoring.Posing;

namespace Thornwick.Authoring;

/// <summary>The giant at the briars' heart: a walking tree with antlers, club fists and a glowing core.</summary>
public sealed partial class BriarHulkModel(Material material) : WalkingEnemyModel(
    "Briar Hulk", Frame(), material,
    chase: new(speed: 2, seconds: 1.15f, contact: 0.52f, lift: 0.3f, crouch: 0.17f, bounce: 0.04f),
    prowl: new(speed: 1.2f, seconds: 1.4f, contact: 0.58f, lift: 0.22f, crouch: 0.14f, bounce: 0.04f))
{
    /// <summary>Winds its right arm far back, then sweeps it across its front with a hop of 1.2 m.</summary>
    public Act swipe => field ??= puppet.Play("Swipe", 2.1f,
    [
        (0, stance),
        (0.26f, stance.Crouch(0.1f, -0.15f).Lean(-12, 52).Swing(Right, -30, 72, 15).Swing(Left, 35)),
        (0.44f, stance.Crouch(0.2f, -0.2f).Lean(-14, 66).Swing(Right, -42, 80, 20).Swing(Left, 45)),
        (0.5f, stance.Crouch(-0.1f).Hop(0.2f, pitch: 15).Lean(8, 20).Swing(Right, 20, 60, -10)),
        (0.56f, stance.Crouch(0.25f, 0.2f).Lean(24, -36).Swing(Right, 62, 20, -22).Swing(Left, -30, 15)),
        (0.7f, stance.Crouch(0.3f, 0.2f).Lean(28, -62).Swing(Right, 62, -30, 10).Swing(Left, -40, 20)),
        (1, stance),
    ], 0.55f, Leap(1.2f, 0.44f, 0.56f));

    /// <summary>Both fists overhead and down on the ground, for rings.</summary>
    public Act slam => field ??= puppet.Play("Slam", 2.3f,
    [
        (0, stance),
        (0.12f, stance.Crouch(0.16f).Lean(10).SwingBoth(-15)),
        (0.34f, stance.Lean(-32).SwingBoth(140, -10, 10).Turn(Jaw, 20)),
        (0.48f, stance.Crouch(-0.06f, -0.1f).Lean(-42).SwingBoth(155, -14, 25).Turn(Jaw, 28)),
        (0.56f, Pounding(0.5f)),
        (0.76f, Pounding(0.44f)),
        (1, stance),
    ], 0.56f);

    /// <summary>Wraps its arms round itself and flings them wide, for fans.</summary>
    public Act fling => field ??= puppet.Play("Fling", 1.8f,
    [
        (0, stance),
        (0.28f, stance.Crouch(0.2f).Lean(18).SwingBoth(55, -40, 55)),
        (0.46f, stance.Crouch(0.28f).Lean(26).SwingBoth(62, -48, 65)),
        (0.55f, stance.Crouch(0, 0.15f).Lean(-24).SwingBoth(15, 75, -20).Turn(Jaw, 30).Scale(Sac, 1.5f)),
        (0.74f, stance.Lean(-20).SwingBoth(-10, 68, -10).Turn(Jaw, 18)),
        (1, stance),
    ], 0.53f);

    /// <summary>Reaches to the sky and shakes, for volleys that fall from above.</summary>
    public Act volley => field ??= puppet.Play("Volley", 2.4f,
    [
        (0, stance),
        (0.22f, stance.Crouch(0.32f).Lean(26).SwingBoth(10, -10, 50)),
        (0.4f, Calling(0)),
        (0.52f, Calling(7)),
        (0.64f, Calling(-7)),
        (0.76f, Calling(4)),
        (1, stance),
    ], 0.4f);

    /// <summary>Digs its fists into the ground and heaves something up.</summary>
    public Act summon => field ??= puppet.Play("Summon", 2.4f,
    [
        (0, stance),
        (0.24f, Pounding(0.5f).SwingBoth(-10, 30)),
        (0.36f, Pounding(0.54f).SwingBoth(-10, 30).Lean(0, 6)),
        (0.48f, Pounding(0.54f).SwingBoth(-10, 30).Lean(0, -6)),
        (0.62f, roaring),
        (0.8f, roaring.Lean(4)),
        (1, stance),
    ], 0.6f);

    /// <summary>
    /// Folds forward first, then holds the roar from 0.36 to 0.76 while the head turns 16 to one
    /// side and 16 to the other. The closing 0.36 equals the time of the first roaring key, so move
    /// the two together.
    /// </summary>
    public Act roar => field ??= puppet.Play("Roar", 2,
    [
        (0, stance),
        (0.2f, stance.Crouch(0.2f).Lean(22).SwingBoth(10, -10, 40)),
        (0.36f, roaring),
        (0.56f, roaring.Turn(Head, 0, 16)),
        (0.76f, roaring.Turn(Head, 0, -16)),
        (1, stance),
    ], 0.36f);

    /// <summary>
    /// Made once and chained from again and again, so the KeyPose methods must leave it unchanged
    /// and return a new pose. The initialiser runs before the base constructor, so the value is
    /// there even if that reads it. The left foot stands 0.16 forward and the right 0.16 back, each
    /// 0.08 outwards.
    /// </summary>
    private protected override KeyPose stance { get; } = new KeyPose().Crouch(0.1f).Lean(16).SwingBoth(16, 2, 26)
        .Step(Left, -0.08f, 0, 0.16f, yaw: -14).Step(Right, 0.08f, 0, -0.16f, yaw: 18);

    private protected override KeyPose flinching =>
        stance.Crouch(0.04f, -0.1f).Lean(-12, 8).Turn(Head, -18).Turn(Jaw, 20);

    /// <summary>
    /// Starts from an empty pose, so nothing of the stance's feet or arms carries over. The glowing
    /// core shrinks to a fifth.
    /// </summary>
    private protected override KeyPose fallen => new KeyPose().Crouch(0.85f, 0.3f).Turn(Hips, 66).Lean(22)
        .Turn(Head, -20, 30).SwingBoth(150, 30, 20).Hop(0.2f, -0.75f, 80).Scale(Sac, 0.2f).Turn(Jaw, 24);

    /// <summary>
    /// Shared by summon and roar. The backward lean has to outweigh the forward 16 of stance before
    /// the body tips back at all.
    /// </summary>
    KeyPose roaring => stance.Lean(-34).Turn(Head, -34).SwingBoth(10, 55, 65).Turn(Jaw, 36).Scale(Sac, 1.4f);

    /// <summary>
    /// Passes small offsets and counts on them adding to stance. The lean trails the crouch by 0.12
    /// of the phase and the arms by 0.3, so the breath seems to travel outwards. The core pulses
    /// twice a breath; keep that factor whole, or the loop will not close. With Wave between -1 and
    /// 1, the jaw moves from 1 to 9 and so stays a little open.
    /// </summary>
    private protected override KeyPose Breathing(float phase) => stance.Crouch(0.03f * Wave(phase))
        .Lean(2.5f * Wave(phase - 0.12f)).SwingBoth(0, 2.5f * Wave(phase - 0.3f)).Turn(Jaw, 5 + 4 * Wave(phase))
        .Scale(Sac, 1 + 0.1f * Wave(2 * phase));

    /// <summary>
    /// Begins with an empty pose rather than stance, whose staggered feet would otherwise be mixed
    /// into the walk. That is why the lean of 16 is given again here.
    /// </summary>
    private protected override KeyPose Striding(float phase, float effort)
    {
        // The reach of the arms grows with effort, from 6 at 0 to 24 at 1, and lags the phase by
        // 0.06.
        float swing = Gait.Swing(phase - 0.06f) * (6 + 18 * effort);
        // The arms go opposite ways and the trunk twists by half as much. At full effort with a
        // swing of 24, the left arm is at -6, the right at 42, the twist at -12 and the lean at
        // 22.
        return new KeyPose().Move(Hips, -0.07f * Wave(phase), 0, 0)
            .Lean(16 + 6 * effort, -0.5f * swing, 4 * Wave(phase))
            .Swing(Left, 18 - swing, 4, 28).Swing(Right, 18 + swing, 4, 28);
    }

    /// <summary>
    /// Fists down in front, with only the crouch left to the caller. Slam eases from 0.5 to 0.44
    /// and so rises a little after the blow, while summon sinks from 0.5 to 0.54 to dig in.
    /// </summary>
    KeyPose Pounding(float depth) => stance.Crouch(depth, 0.1f).Lean(52).SwingBoth(66, -20, -16).Turn(Jaw, 14);

    /// <summary>
    /// Arms and face to the sky. The sway tips the trunk sideways, and volley passes 0, 7, -7 and 4
    /// in turn, which makes the shaking.
    /// </summary>
    KeyPose Calling(float sway) =>
        stance.Lean(-32, 0, sway).Turn(Head, -40).SwingBoth(0, 128, -10).Turn(Jaw, 32).Scale(Sac, 1.5f);
}
