using ZuGameUtility;
using ZuNet;

namespace ZuSynchronization;

public partial class TransformSynchronization
{
    public enum RotationSynchronization
    {
        Never,
        YOnly,
        Full,
    }

    /// <summary>A world pose and its rates of change. The two settings decide which parts travel.</summary>
    public sealed class TransformSynchronizationKeyframe : SyncKeyframe
    {
        const int ContinuityShift = 5;

        public bool synchronizePosition = true;
        public RotationSynchronization synchronizeRotation = RotationSynchronization.Full;

        /// <summary>From 0 to 7; it changes with each teleport.</summary>
        public byte continuityID;
        public Vector3 position;
        public Vector3 velocity;
        public Quaternion rotation = Quaternion.Identity;

        /// <summary>Euler degrees a second, in the keyframe's own frame.</summary>
        public Vector3 angularVelocity;

        public override void OnRelease()
        {
            base.OnRelease();
            continuityID = 0;
            synchronizePosition = true;
            synchronizeRotation = RotationSynchronization.Full;
            position = velocity = angularVelocity = Vector3.Zero;
            rotation = Quaternion.Identity;
        }

        public override void Serialize(NetBuffer buffer)
        {
            buffer.Write((byte)(continuityID << ContinuityShift));
            if (synchronizePosition)
            {
                buffer.Write(position);
                buffer.WriteVector3Half(velocity);
            }

            if (synchronizeRotation == RotationSynchronization.YOnly)
            {
                buffer.Write(rotation.euler.Y);
                buffer.WriteHalf((Half)angularVelocity.Y);
            }
            else if (synchronizeRotation == RotationSynchronization.Full)
            {
                buffer.Write(rotation);
                buffer.WriteVector3Half(angularVelocity);
            }
        }

        public override void Deserialize(NetBuffer buffer)
        {
            continuityID = (byte)(buffer.ReadByte() >> ContinuityShift);
            if (synchronizePosition)
            {
                position = buffer.ReadVector3();
                velocity = Steady(buffer.ReadVector3Half());
            }

            if (synchronizeRotation == RotationSynchronization.YOnly)
            {
                rotation = Quaternion.Euler(0, buffer.ReadFiniteSingle(), 0);
                angularVelocity = Steady(new Vector3(0, buffer.ReadHalf(), 0));
            }
            else if (synchronizeRotation == RotationSynchronization.Full)
            {
                rotation = buffer.ReadQuaternion();
                angularVelocity = Steady(buffer.ReadVector3Half());
            }
        }

        /// <summary>
        /// A rate beyond the half-precision form, as after a jump, or a garbled one, is taken as none: playback then
        /// holds the pose until the next keyframe instead of running off to infinity.
        /// </summary>
        static Vector3 Steady(Vector3 rate) =>
            float.IsFinite(rate.X) && float.IsFinite(rate.Y) && float.IsFinite(rate.Z) ? rate : Vector3.Zero;
    }
}
