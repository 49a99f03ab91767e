using static Thornwick.Authoring.Bones;
using static Thornwick.Authoring.HeroPoses;
using static Thornwick.Authoring.Posing;

namespace Thornwick.Authoring;

public sealed partial class HeroClips
{
    static readonly KeyPose charging = stance.Lean(-4, -22).GunAside().FreeHand(-0.36f, 0.36f, 0.06f, -70);

    static readonly KeyPose gathering = stance.Crouch(0.04f).Lean(-14).Turn(Head, -18)
        .Gun(0.42f, -0.14f, -0.04f, 35, 25).FreeHand(-0.26f, 0.7f, 0.06f, -90);

    static readonly KeyPose kneeling = new KeyPose().Crouch(0.47f, -0.05f).Lean(34).Turn(Head, 30)
        .Step(Left, -0.04f, 0, 0.26f).Step(Right, 0.03f, 0.08f, -0.42f, 65)
        .Turn(Left + Coat, 40).Turn(Right + Coat, 40).Gun(0.34f, -0.32f, 0.14f, 10, 10).FreeHand(-0.16f, -0.16f, 0.3f);

    static readonly KeyPose thrown = new KeyPose().Crouch(0.2f, -0.1f).Tipped(-48).Lean(14)
        .Step(Left, -0.05f, 0.5f, 0.5f, -40).Step(Right, 0.05f, 0.3f, 0.36f, -20)
        .Gun(0.46f, 0.14f, 0.24f, -30, 40).FreeHand(-0.48f, 0.24f, 0.22f);

    static readonly KeyPose lying = new KeyPose().Crouch(0.79f, -0.2f).Tipped(-86).Turn(Head, 8, 20)
        .Step(Left, -0.1f, 0, 0.36f, -25).Step(Right, 0.1f, 0, 0.58f, -65, 15)
        .Turn(Left + Coat, -14).Turn(Right + Coat, -14).Gun(0.56f, -0.1f, -0.05f, 70, 70)
        .FreeHand(-0.58f, 0.24f, -0.06f);

    public Act aim => Aim(0, 0);

    /// <summary>Starts and ends in the level aim: for an additive layer, or to play over that pose.</summary>
    public Act recoil => field ??= Kick("Recoil", 0.16f, 0.7f);

    public Act heavyRecoil => field ??= Kick("Heavy Recoil", 0.3f, 1.8f);

    /// <summary>For the upper body. The impact is when the fresh rounds go in.</summary>
    public Act reload => field ??= puppet.Play("Reload", 1.3f,
    [
        (0, ready),
        (0.16f, Reloading(0).FreeHand(0.1f, -0.06f, 0.34f)),
        (0.36f, Reloading(-0.02f).Lean(4, -14).FreeHand(-0.22f, -0.24f, -0.04f)),
        (0.56f, Reloading(0).FreeHand(0.06f, -0.14f, 0.34f)),
        (0.66f, Reloading(0.04f).FreeHand(0.11f, 0.01f, 0.33f)),
        (0.82f, Reloading(0).FreeHand(0.08f, 0.12f, 0.3f)),
        (1, ready),
    ], 0.66f);

    /// <summary>For the upper body: the left hand is drawn back, held there, and thrust out.</summary>
    public Act castPrepare => field ??= puppet.Play("Cast Prepare", 0.22f, [(0, ready), (1, charging)]);

    public Act castHold => field ??= Trembling("Cast Hold", charging);

    public Act castExecute => field ??= puppet.Play("Cast Execute", 0.5f,
    [
        (0, charging),
        (0.26f, stance.Lean(10, 36).GunAside().FreeHand(-0.06f, 0.18f, 0.66f, -20)),
        (0.55f, stance.Lean(7, 30).GunAside().FreeHand(-0.07f, 0.14f, 0.6f)),
        (1, ready),
    ], 0.26f);

    /// <summary>For the whole body: the left hand is raised to the sky, held there, and struck to the ground.</summary>
    public Act fullCastPrepare => field ??= puppet.Play("Full Cast Prepare", 0.36f,
        [(0, ready), (0.35f, stance.Crouch(0.12f).Lean(14).GunAside().FreeHand(-0.1f, -0.1f, 0.26f)), (1, gathering)]);

    public Act fullCastHold => field ??= Trembling("Full Cast Hold", gathering);

    public Act fullCastExecute => field ??= puppet.Play("Full Cast Execute", 0.7f,
        [(0, gathering), (0.26f, Striking(0.36f)), (0.55f, Striking(0.32f)), (1, ready)], 0.26f);

    /// <summary>Starts and ends in the idle pose, so it also serves an additive layer.</summary>
    public Act hurt => field ??= puppet.Play("Hurt", 0.36f,
        [(0, ready), (0.22f, stance.Crouch(0.05f, -0.05f).Lean(-16, -12, 5).Turn(Head, -16).Ready(lift: 0.06f)),
            (1, ready)]);

    /// <summary>Thrown backwards, on the spot. The impact is when the back meets the ground.</summary>
    public Act knockedOff => field ??= puppet.Play("Knocked Off", 0.7f,
        [(0, ready), (0.25f, thrown), (0.65f, lying.Hop(0.25f, pitch: 0)), (0.8f, lying.Lean(12)), (1, lying)], 0.65f);

    public Act getUp => field ??= puppet.Play("Get Up", 0.75f,
    [
        (0, lying),
        (0.3f, new KeyPose().Crouch(0.74f, -0.2f).Tipped(-24).Lean(36).Step(Left, -0.04f, 0, 0.26f)
            .Step(Right, 0.1f, 0, 0.3f).Turn(Left + Coat, 80).Turn(Right + Coat, 80).GunAside()
            .FreeHand(-0.34f, -0.4f, -0.1f)),
        (0.62f, kneeling),
        (1, ready),
    ]);

    public Act death => field ??= puppet.Play("Death", 1.3f,
    [
        (0, ready),
        (0.16f, stance.Lean(-24).Turn(Head, -30).GunAside().FreeHand(-0.04f, 0.08f, 0.2f)),
        (0.48f, kneeling),
        (0.8f, lying),
        (0.88f, lying.Lean(8)),
        (1, lying),
    ], 0.8f);

    public Act respawn => field ??= puppet.Play("Respawn", 1,
        [(0, kneeling), (0.3f, kneeling.Turn(Head, -34)), (0.75f, stance.Lean(-7).Ready(lift: 0.05f)), (1, ready)]);

    /// <summary>A hop that ends with the weapon held high.</summary>
    public Act victory => field ??= puppet.Play("Victory", 1.5f,
    [
        (0, ready),
        (0.16f, stance.Crouch(0.2f).Lean(20).Ready()),
        (0.34f, Cheering(-0.26f).Hop(0.32f)),
        (0.52f, Cheering(0.12f)),
        (0.72f, Cheering(-0.015f)),
        (1, Cheering(0)),
    ]);

    /// <summary>
    /// A held pose for a blend space. Degrees: yaw to the right, up to 150 either way, and pitch upwards.
    /// </summary>
    public Act Aim(int yaw, int pitch) => Variant($"Aim {yaw} {pitch}", () => puppet.Hold($"Aim {yaw} {pitch}", stance
        .Aiming().Turn(AimGoal, -pitch, yaw).Turn(Spine, -0.25f * pitch, 0.5f * yaw)
        .Turn(Chest, -0.3f * pitch, 0.5f * yaw, -0.25f * pitch).Turn(Head, -0.35f * pitch)));

    static KeyPose Reloading(float jolt) => stance.Lean(5, 14).Turn(Head, 14, 8).Gun(0.18f, jolt, 0.24f, -38, -24, -20);

    static KeyPose Striking(float depth) => stance.Crouch(depth, 0.04f).Lean(46, 24)
        .Gun(0.44f, 0.02f, -0.2f, 10, 40).FreeHand(-0.08f, -0.42f, 0.4f, 60);

    static KeyPose Cheering(float crouch) => stance.Crouch(crouch).Lean(-8, -8, 6).Turn(Head, -14)
        .Gun(0.3f, 0.7f, 0.06f, -70, 10).FreeHand(-0.3f, -0.08f, 0.2f, -40);

    Act Kick(string title, float seconds, float strength) =>
        puppet.Play(title, seconds, [(0, stance.Aiming()), (0.22f, stance.Aiming(strength)), (1, stance.Aiming())]);

    Act Trembling(string title, KeyPose pose) => puppet.Loop(title, 0.8f, phase =>
        pose.Lean(Wave(phase)).FreeHand(0.012f * Wave(2 * phase), 0.012f * Wave(phase), 0));
}
