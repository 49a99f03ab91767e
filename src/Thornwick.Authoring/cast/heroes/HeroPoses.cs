using static Thornwick.Authoring.Bones;

namespace Thornwick.Authoring;

/// <summary>
/// The stances and holds that the heroes' clips are put together from. Hands are placed from the chest.
/// </summary>
static class HeroPoses
{
    /// <summary>Feet apart, the left one ahead.</summary>
    public static KeyPose stance { get; } =
        new KeyPose().Crouch(0.035f).Step(Left, -0.05f, 0, 0.12f, yaw: -6).Step(Right, 0.07f, 0, -0.12f, yaw: 26);

    extension(KeyPose pose)
    {
        public KeyPose Gun(float x, float y, float z, float pitch = 0, float yaw = 0, float roll = 0) =>
            pose.Move(Right + HandGoal, x, y, z).Turn(Right + HandGoal, pitch, yaw, roll);

        public KeyPose FreeHand(float x, float y, float z, float pitch = 0) =>
            pose.Move(Left + HandGoal, x, y, z).Turn(Left + HandGoal, pitch);

        /// <summary>Places the weapon, with the left hand on its fore-grip.</summary>
        public KeyPose BothHands(float x, float y, float z, float pitch = 0, float yaw = 0) => pose
            .Gun(x, y, z, pitch, yaw).Turn(Left + HandGoal, pitch, yaw)
            .Move(Left + HandGoal, new Vector3(x, y, z) + Quaternion.Euler(pitch, yaw, 0) * WeaponModels.foreGrip);

        /// <summary>The weapon held across the body.</summary>
        public KeyPose Ready(float sway = 0, float lift = 0) =>
            pose.Lean(3, 12).BothHands(0.13f + sway, lift - 0.1f, 0.24f, -20 - 160 * lift, 200 * sway - 56);

        /// <summary>The weapon at the shoulder, driven back by a share of a full kick.</summary>
        public KeyPose Aiming(float kick = 0) => pose.Lean(4 - 5 * kick, 34).Turn(Head, 3, 0, -6)
            .BothHands(0.18f, 0.12f + 0.015f * kick, 0.25f - 0.07f * kick, -7 * kick);

        /// <summary>The weapon out of the way in the right hand, which leaves the left one to be placed.</summary>
        public KeyPose GunAside() => pose.Gun(0.36f, -0.22f, 0.06f, 30, 12);

        /// <summary>Tips the whole upper body, and the hands with it.</summary>
        public KeyPose Tipped(float pitch) => pose.Turn(Hips, pitch).Turn(AimGoal, pitch);
    }
}
