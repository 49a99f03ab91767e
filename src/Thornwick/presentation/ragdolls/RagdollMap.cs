/*
 * Pairs physical bodies with a character's bones by name, then copies the bodies' poses onto the
 * bones. Setup must come first, as it fills the jointMaps that UpdateRagdoll walks through.
 * RagdollHandler spawns this from a template, calls Setup at once, and calls UpdateRagdoll from
 * its own update. The lookup by name is separate and is filled by AfterLoad.
 */
namespace Thornwick;

/// <summary>The root of a ragdoll.</summary>
public sealed class RagdollMap : Behaviour, IAfterLoad
{
    /// <summary>Parents come before their children, since moving a bone moves those below it.</summary>
    public RagdollJoint[] ragdollJoints = [];

    readonly Dictionary<string, RagdollJoint> ragdollJointsDict = [];
    readonly List<JointMap> jointMaps = [];

    public void Setup(IReadOnlyDictionary<string, Transform> bodies) => Setup(bodies, Vector3.Zero);

    /// <summary>Puts each body where its bone is, and lets go.</summary>
    public void Setup(IReadOnlyDictionary<string, Transform> bodiesDict, Vector3 impact)
    {
        // Setting up again replaces the earlier pairs, so bones from a previous call are no longer
        // moved.
        jointMaps.Clear();
        foreach (var joint in ragdollJoints)
        {
            // A body without a bone of its name keeps its state and moves no bone.
            if (!bodiesDict.TryGetValue(joint.jointName, out var bone)) continue;

            jointMaps.Add(new(bone, joint));
            joint.jointCollider?.isTrigger = false;
            var body = joint.ragdollJointRigidbody;
            body.isKinematic = false;
            (body.position, body.rotation) = (bone.position, bone.rotation);
            // An impact of 10 with a factor of 0.3 gives 3 metres per second; a factor of zero or
            // less starts the body at rest.
            body.velocity = joint.impactFactor > 0 ? impact * joint.impactFactor : Vector3.Zero;
            body.angularVelocity = Vector3.Zero;
        }
    }

    public void UpdateRagdoll()
    {
        foreach (var (bone, joint) in jointMaps)
            bone.SetPose(joint.ragdollJointRigidbody.position, joint.ragdollJointRigidbody.rotation);
    }

    public RagdollJoint? GetRagdollJoint(string jointName) => ragdollJointsDict.GetValueOrDefault(jointName);

    /// <summary>For authoring: lists every rigid body of the template.</summary>
    public void Scan()
    {
        // Builds new joints, so impact factors set by hand return to 0.3. GetRagdollJoint finds
        // the new ones only after AfterLoad has run.
        ragdollJoints =
        [
            .. FindAllInChildren<RigidBody>(includeInactive: true).Select(body => new RagdollJoint
            {
                jointName = body.name,
                ragdollJointRigidbody = body,
                jointCollider = body.Find<Collider>(),
            }),
        ];
    }

    public void AfterLoad()
    {
        ragdollJointsDict.Clear();
        // Of joints with the same name the last is found here, though Setup still pairs each of
        // them with the bone.
        foreach (var joint in ragdollJoints) ragdollJointsDict[joint.jointName] = joint;
    }

    public readonly record struct JointMap(Transform body, RagdollJoint ragdollJoint);
}
