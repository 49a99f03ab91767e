/*
 * Turns poses into the heroes' clips for standing, moving, jumping and landing. One puppet does
 * the recording: loops and gaits hand it a function from phase to pose, while one-off moves hand
 * it a list of timed poses, some with a path to travel. An act with no heading is kept in its
 * property's backing field on first read. Walks and runs go through Stride, which bends the body
 * to suit the gait, and Variant, which keeps one act for each title.
 */
using static Thornwick.Authoring.Bones;
using static Thornwick.Authoring.HeroPoses;
using static Thornwick.Authoring.Posing;

namespace Thornwick.Authoring;

/// <summary>The heroes' clips, each recorded when it is first asked for. This part has those that get about.</summary>
public sealed partial class HeroClips
{
    public const float WalkSpeed = 1.6f, RunSpeed = 4, SprintSpeed = 6;

    /// <summary>
    /// Templates with no heading of their own; Walk and Run copy them using a with expression, so
    /// the shared values stay unchanged. Speed times seconds gives the ground covered in one cycle:
    /// 1.6 * 0.84 = 1.34 for the walk, 2.4 for the run and 3.12 for the sprint.
    /// </summary>
    static readonly Gait
        walking = new(WalkSpeed, seconds: 0.84f, contact: 0.54f, lift: 0.13f, crouch: 0.06f, bounce: 0.02f),
        running = new(RunSpeed, seconds: 0.6f, contact: 0.3f, lift: 0.3f, crouch: 0.085f, bounce: 0.03f),
        sprinting = new(SprintSpeed, seconds: 0.52f, contact: 0.25f, lift: 0.4f, crouch: 0.085f, bounce: 0.03f);

    /// <summary>
    /// Brake, dash and land all end on this pose, so whatever follows them can count on the same
    /// finish.
    /// </summary>
    static readonly KeyPose ready = stance.Ready();

    /// <summary>
    /// The last key of the jump and the base of every fall pose. Changing it moves both, which
    /// keeps the hand-over from one to the other close.
    /// </summary>
    static readonly KeyPose airborne = new KeyPose().Lean(6).Step(Left, -0.03f, 0.3f, 0.2f, 20)
        .Step(Right, 0.04f, 0.12f, -0.2f, 45).Gun(0.38f, -0.02f, 0.16f, -20, 10).FreeHand(-0.52f, 0.08f, 0.04f);

    readonly Puppet puppet = new("Hero", HeroBodies.rig, guidesHands: true);
    /// <summary>
    /// Keyed by title, which holds both the kind of gait and the heading.
    /// </summary>
    readonly Dictionary<string, Act> variants = [];

    /// <summary>
    /// The offsets added to the phase stagger the parts, so that hips, trunk, head and weapon do
    /// not all peak at once.
    /// </summary>
    public Act idle => field ??= puppet.Loop("Idle", 2.6f, phase => stance.Crouch(0.008f * Wave(phase))
        .Lean(1.5f * Wave(phase - 0.1f)).Turn(Head, 0, 4 * Wave(phase + 0.3f))
        .Ready(lift: -0.006f * Wave(phase - 0.2f)),
        rehearsals: 1);

    /// <summary>At ease, with the weapon raised beside the shoulder and a hand on the hip.</summary>
    public Act menuIdle => field ??= puppet.Loop("Menu Idle", 4, phase => new KeyPose()
        .Step(Left, -0.07f, 0, 0.06f, yaw: -20).Step(Right, 0.03f, 0, -0.02f, yaw: 12)
        .Move(Hips, 0.025f + 0.008f * Wave(phase), -0.016f, 0).Turn(Hips, 0, 0, 3).Lean(Wave(2 * phase) - 2, 0, -4)
        .Turn(Head, 0, 7 * Wave(phase), 1).Gun(0.34f, -0.04f, 0.2f, 2 * Wave(phase) - 72, 25)
        .FreeHand(-0.22f, -0.22f, 0.04f, 40), rehearsals: 1);

    /// <summary>
    /// The same act as an explicit Walk(0), since both end at one title.
    /// </summary>
    public Act walk => Walk(0);
    public Act walkBack => Walk(180);
    public Act run => Run(0);
    public Act runBack => Run(180);

    public Act sprint => field ??= puppet.Walk("Sprint", sprinting, phase =>
    {
        // One value drives trunk and arms, so they stay in step. At 1 the gun hand is at z 0.28
        // and the free hand at -0.17; at -1 they are at 0 and 0.37, so the arms swing against each
        // other.
        float swing = Gait.Swing(phase);
        return new KeyPose().Turn(Hips, 8).Turn(Head, -6).Lean(16, -14 * swing)
            .Gun(0.3f, 0.05f * swing - 0.12f, 0.14f + 0.14f * swing, -28 - 14 * swing, -6)
            .FreeHand(-0.27f, -0.12f - 0.1f * swing, 0.1f - 0.27f * swing);
    });

    /// <summary>
    /// The travel eases out: half way through the clip 0.7 * (1 - 0.125) = 0.61 m are already
    /// behind, and the speed falls to zero at the last key, where the hero stands ready.
    /// </summary>
    public Act brake => field ??= puppet.Play("Brake", 0.45f,
    [
        (0, new KeyPose().Crouch(0.1f).Lean(12).Step(Left, 0, 0.08f, 0.3f).Step(Right, 0, 0.1f, -0.3f, 40).Ready()),
        (0.3f, stance.Crouch(0.17f, -0.1f).Lean(-16, 10).Step(Left, 0, 0, 0.24f, -12).Ready(lift: 0.08f)),
        (0.65f, stance.Crouch(0.1f).Lean(8).Step(Left, 0, 0.03f, 0.1f).Ready()),
        (1, ready),
    ], travel: phase => Vector3.forward * (0.7f * (1 - MathF.Pow(1 - phase, 3))));

    /// <summary>A low bound of 3.6 m; the impact is the landing.</summary>
    public Act dash => field ??= puppet.Play("Dash", 0.55f,
    [
        (0, stance.Crouch(0.1f).Lean(14).Ready()),
        (0.16f, Bounding(0)),
        (0.5f, Bounding(0.06f)),
        (0.74f, stance.Crouch(0.24f).Lean(22).Step(Left, 0, 0, 0.14f).Ready()),
        (1, ready),
    ], 0.74f, phase => Vector3.forward * (3.6f * (1 - MathF.Pow(1 - Maths.Clamp01(phase / 0.78f), 1.7f))));

    /// <summary>
    /// Has no travel of its own, and stops in the airborne pose rather than on the ground, so that
    /// the fall can take over.
    /// </summary>
    public Act jump => field ??= puppet.Play("Jump", 0.4f,
    [
        (0, stance.Crouch(0.14f).Lean(12).Ready()),
        (0.3f, new KeyPose().Lean(-6).Step(Left, 0, 0.2f, 0.14f, 30).Step(Right, 0, 0.04f, -0.1f, 55)
            .Ready(lift: 0.1f)),
        (1, airborne),
    ]);

    /// <summary>
    /// The coat tails beat twice a loop with opposite signs, between 25 and 39 degrees if the wave
    /// runs from -1 to 1, so one rises as the other drops.
    /// </summary>
    public Act fall => field ??= puppet.Loop("Fall", 0.6f, phase => airborne
        .Step(Left, 0, 0, 0.05f * Wave(phase)).Step(Right, 0, 0, -0.05f * Wave(phase))
        .FreeHand(0, 0.03f * Wave(phase + 0.2f), 0)
        .Turn(Left + Coat, 32 + 7 * Wave(2 * phase)).Turn(Right + Coat, 32 - 7 * Wave(2 * phase)).Turn(Tail, 55));

    public Act land => field ??= puppet.Play("Land", 0.36f,
        [(0, stance.Ready(lift: 0.06f)), (0.3f, stance.Crouch(0.24f).Lean(22).Ready(lift: -0.03f)), (1, ready)]);

    /// <param name="heading">Degrees to the right of the facing, from -180 to 180.</param>
    public Act Walk(int heading) => Stride($"Walk {heading}", walking with { heading = heading });

    /// <inheritdoc cref="Walk"/>
    public Act Run(int heading) => Stride($"Run {heading}", running with { heading = heading });

    /// <summary>
    /// Height lowers the crouch and lifts both feet by the same amount, so the body rises as one.
    /// At 0.06 the crouch goes from 0.2 to 0.14 and the left foot from 0.2 to 0.26.
    /// </summary>
    static KeyPose Bounding(float height) => new KeyPose().Crouch(0.2f - height, 0.1f).Turn(Hips, 26).Turn(Head, -20)
        .Lean(18, 16).Step(Left, 0, 0.2f + height, 0.34f, 15).Step(Right, 0, 0.26f + height, -0.52f, 75)
        .Gun(0.36f, -0.1f, -0.16f, 24, 14).FreeHand(-0.08f, -0.02f, 0.4f);

    /// <summary>
    /// The lean follows the forward part of the motion: 2.6 * 1.6 + 2 = 6.2 degrees for a walk
    /// straight ahead, and -2.2 straight back. The weapon bobs on twice the phase, once for each
    /// step.
    /// </summary>
    Act Stride(string title, Gait gait) => Variant(title, () => puppet.Walk(title, gait, phase => new KeyPose()
        .Lean(2.6f * gait.speed * gait.direction.Z + 2, -7 * Gait.Swing(phase))
        .Ready(-0.025f * Gait.Swing(phase), 0.012f * Wave(2 * phase + 0.3f) + 0.02f)));

    /// <summary>
    /// Calls record only when the title is new. A hit ignores the gait that came with it, so the
    /// title has to tell apart everything that changes the recording.
    /// </summary>
    Act Variant(string title, Func<Act> record) => variants.GetValueOrDefault(title) ?? (variants[title] = record());
}
