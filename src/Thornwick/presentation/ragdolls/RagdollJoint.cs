namespace Thornwick;

/// <summary>One body of a ragdoll, named as the bone that follows it.</summary>
public sealed class RagdollJoint
{
    public string jointName = "";
    public RigidBody ragdollJointRigidbody = null!;
    public Collider? jointCollider;

    /// <summary>The share of the impact's velocity that this body takes.</summary>
    public float impactFactor = 0.3f;
}
