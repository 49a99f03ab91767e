using static Thornwick.Authoring.Bones;

namespace Thornwick.Authoring;

/// <summary>Shorthand for the key poses of a <see cref="Puppet"/>. All of it adds to what the pose has.</summary>
static class Posing
{
    extension(KeyPose pose)
    {
        public KeyPose Move(string bone, Vector3 shift) => pose.Move(bone, shift.X, shift.Y, shift.Z);

        public KeyPose Crouch(float depth, float forward = 0) => pose.Move(Hips, 0, -depth, forward);

        /// <summary>Bends the back forwards and twists it to the right, while the head keeps looking ahead.</summary>
        public KeyPose Lean(float pitch, float twist = 0, float roll = 0) => pose
            .Turn(Spine, pitch / 2, twist / 2, roll / 2).Turn(Chest, pitch / 2, twist / 2, roll / 2)
            .Turn(Head, -0.7f * pitch, -0.9f * twist, -0.5f * roll);

        public KeyPose Step(string side, float x, float y, float z, float pitch = 0, float yaw = 0) =>
            pose.Move(side + FootGoal, x, y, z).Turn(side + FootGoal, pitch, yaw);

        public KeyPose Hop(float height, float forward = 0, float pitch = 30) =>
            pose.Step(Left, 0, height, forward, pitch).Step(Right, 0, height, forward, pitch);

        /// <summary>Swings a free arm forwards and outwards, and bends its elbow.</summary>
        public KeyPose Swing(string side, float forward, float outward = 0, float bend = 0) =>
            pose.Turn(side + Arm, -forward, 0, side == Right ? outward : -outward).Turn(side + Forearm, -bend);

        public KeyPose SwingBoth(float forward, float outward = 0, float bend = 0) =>
            pose.Swing(Left, forward, outward, bend).Swing(Right, forward, outward, bend);
    }

    /// <summary>A sine with one period to each unit of phase.</summary>
    public static float Wave(float phase) => MathF.Sin(MathF.Tau * phase);

    /// <summary>Root motion that covers a distance straight ahead between two phases.</summary>
    public static Func<float, Vector3> Leap(float distance, float from, float to) =>
        phase => Vector3.forward * Maths.SmoothStep(0, distance, Maths.InverseLerp(from, to, phase));
}
