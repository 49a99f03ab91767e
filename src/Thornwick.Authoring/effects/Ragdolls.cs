/*
 * Builds one ragdoll from the hero skeleton's joint positions. Body makes a capsule for a bone and
 * records its rigid body by bone name, and Limb does the same and joints it to a parent looked up
 * there. A parent must therefore be made before its children, or the lookup throws. The bodies are
 * siblings under the root, held together only by their joints.
 */
using static Thornwick.Authoring.Bones;

namespace Thornwick.Authoring;

/// <summary>The physical body that a dead hero falls as.</summary>
public sealed class Ragdolls : IContentModule
{
    readonly Skeleton skeleton = HeroModels.skeleton;
    readonly Entity root = new("Hero Ragdoll");
    readonly Dictionary<string, RigidBody> bodies = [];

    public Ragdolls(ContentSet content)
    {
        root.Add(hero);
        Body(Hips, skeleton[Chest], radius: 0.16f, mass: 16);
        Limb(Chest, Hips, skeleton[Head], radius: 0.18f, mass: 18, swing: 25);
        // No bone lies beyond the head, so its end is a point 0.34 above it.
        Limb(Head, Chest, skeleton[Head] + new Vector3(0, 0.34f, 0), radius: 0.15f, mass: 6, swing: 30);
        foreach (var (side, _) in sides)
        {
            Limb(side + Arm, Chest, skeleton[side + Forearm], radius: 0.07f, mass: 4, swing: 85);
            Limb(side + Forearm, side + Arm, skeleton[side + Hand], radius: 0.06f, mass: 3, swing: 90);
            Limb(side + Thigh, Hips, skeleton[side + Shin], radius: 0.09f, mass: 9, swing: 55);
            Limb(side + Shin, side + Thigh, skeleton[side + Foot], radius: 0.08f, mass: 6, swing: 50);
        }

        // Comes after the last limb, when every body is already under the root.
        hero.Scan();
        content.Bundle(CastEffects.Bundle).Add(root.OnLayer(GameLayer.Ragdoll));
    }

    public RagdollMap hero { get; } = new();

    /// <summary>
    /// The capsule runs from the bone to the given end, centred halfway. Bodies start kinematic and
    /// as triggers, so they neither fall nor block until that is switched.
    /// </summary>
    Entity Body(string bone, Vector3 end, float radius, float mass)
    {
        var reach = end - skeleton[bone];
        var body = new Entity(bone).At(skeleton[bone]).With(
            bodies[bone] = new RigidBody { mass = mass, isKinematic = true },
            new CapsuleCollider
            {
                isTrigger = true,
                center = reach / 2,
                axis = reach.normalized,
                radius = radius,
                height = MathF.Max(reach.Length() + radius, 2 * radius),
            });
        // The height never drops below the diameter: a reach of 0.05 with radius 0.16 gives 0.32,
        // not 0.21.
        root.Holding(body);
        return body;
    }

    void Limb(string bone, string parent, Vector3 end, float radius, float mass, float swing) =>
        Body(bone, end, radius, mass).With(
            new LimbJoint
            {
                parentBody = bodies[parent],
                axis = (end - skeleton[bone]).normalized,
                swingLimit = swing,
            });
}
