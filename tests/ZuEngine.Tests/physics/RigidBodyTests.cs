/*
 * Drops a chain of five jointed limbs from a leaning pose and checks that it settles on the floor
 * with its joints closed. The limbs are built kinematic, then released and posed in one go.
 */
namespace ZuEngine.Tests;

public sealed class RigidBodyTests : EngineTest
{
    [Fact]
    public void LimbsPlacedInANewPoseKeepTheirJointsFallAndComeToRest()
    {
        Scenery.Floor();
        var doll = Entity.Dormant("Doll");
        List<RigidBody> limbs = [];
        for (int i = 0; i < 5; i++)
        {
            var limb = Entity.Dormant("Limb");
            limb.transform.SetParent(i == 0 ? doll.transform : limbs[^1].transform);
            limb.transform.position = new(0, 0.5f * i, 0);
            limb.Add(new CapsuleCollider { center = new(0, 0.25f, 0), radius = 0.1f, height = 0.5f });
            if (i > 0) limb.Add(new LimbJoint { parentBody = limbs[^1] });
            limbs.Add(limb.Add(new RigidBody { isKinematic = true, mass = 5 }));
        }

        doll.MoveTo(Scenes.active!);
        var lean = Quaternion.Euler(30, 70, 0);
        foreach (var (i, limb) in limbs.Index())
        {
            // The extra 0.02 per limb sets each one slightly off its joint, so the joints start
            // with an error to close.
            var place = new Vector3(9, 1, 9) + lean * new Vector3(0.02f * i, 0.5f * i, 0);
            limb.isKinematic = false;
            (limb.position, limb.rotation, limb.velocity) = (place, lean, Vector3.right);
            // The new position must read back before a step has run.
            AssertNear(place, limb.position);
        }

        RunSeconds(8);

        Assert.All(limbs, limb => Assert.True(limb.isAsleep));
        Assert.All(limbs, limb => Assert.InRange(limb.transform.position.Y, -0.02f, 0.4f));
        // A limb is 0.5 long, so its far end has to meet the origin of the next.
        for (int i = 1; i < limbs.Count; i++)
            AssertNear(limbs[i - 1].transform.ToWorldPoint(new(0, 0.5f, 0)), limbs[i].transform.position, 0.02f);
    }
}
