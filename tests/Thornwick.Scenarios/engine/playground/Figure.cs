/*
 * Plays a walk with a waving arm on the rig, until Collapse hands the same bones over to physics.
 */
using ZuEngine.Poses;

namespace Thornwick.Scenarios;

/// <summary>A skinned puppet whose bones are also the bodies of a ragdoll.</summary>
sealed class Figure : Behaviour
{
    public Clip walk = null!, wave = null!;
    public BoneMask wavingArm = null!;

    PoseGraph? graph;

    public Transform Bone(string boneName) => FindAllInChildren<Transform>().Single(bone => bone.name == boneName);

    public void WalkAndWave()
    {
        graph = new PoseGraph();
        var layers = new LayerMixerNode(graph, 2);
        layers.Connect(0, new ClipNode(graph, walk), weight: 1);
        layers.Connect(1, new ClipNode(graph, wave), weight: 1);
        // The wave clip moves both arms, and the mask lets only one of them override the walk.
        layers.SetMask(1, wavingArm);
        graph.SetOutput(name, Get<Rig>(), layers);
        graph.Play();
    }

    public void Collapse(Vector3 blow)
    {
        // The graph has to go first, or the clips would keep posing bones that physics now moves.
        graph?.Destroy();
        foreach (var limb in FindAllInChildren<RigidBody>())
        {
            limb.isKinematic = false;
            // Higher limbs get more speed, so the figure topples: a head joint at 1.47 gets 1.47
            // times the blow.
            limb.velocity = blow * limb.position.Y;
        }
    }
}
