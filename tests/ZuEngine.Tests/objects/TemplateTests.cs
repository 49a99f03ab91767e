/*
 * Tests spawning copies from a dormant template and moving transforms between parents. The turret
 * holds references in three forms, as list elements, inside a struct and as a bound signal, so
 * that a copy has to redirect each of them where the target belongs to the template.
 */
namespace ZuEngine.Tests;

public sealed class TemplateTests : EngineTest
{
    [Fact]
    public void ACopyRefersToItsOwnPartsSharesTheRestAndLeavesRunTimeStateBehind()
    {
        var template = Entity.Dormant("Turret");
        var muzzle = Entity.Dormant("Muzzle").transform;
        muzzle.SetParent(template.transform);
        muzzle.localPosition = new(0, 0, 2);
        var outsider = new Entity("Outsider").transform;
        var original = template.Add(new Turret { mounts = [new() { point = muzzle }, new() { point = outsider }], shots = 9 });
        // The binding must point to the copy's own method after spawning. Raising it then gives
        // the copy 0 + 3 = 3 shots, since the stored 9 is not carried over, and leaves the
        // original at 9.
        original.onFire.Bind(original.Count, 3);

        var copy = Template.Spawn(original, new Vector3(5, 0, 0), Quaternion.Euler(0, 90, 0));
        copy.onFire.Raise();

        Assert.Same(copy.transform.GetChild(0), copy.mounts[0].point);
        Assert.Same(outsider, copy.mounts[1].point);
        Assert.Same(muzzle, original.mounts[0].point);
        Assert.Equal((3, 9), (copy.shots, original.shots));
        // The yaw of 90 turns the muzzle's offset (0, 0, 2) into (2, 0, 0), and the position adds
        // 5. As this is read in Created, the pose must be set before that hook runs.
        AssertNear(new(7, 0, 0), copy.muzzleAtCreation);
        Assert.False(original.isLive);
    }

    [Fact]
    public void ReparentingKeepsTheWorldPoseAndThenFollowsTheNewParent()
    {
        var parent = new Entity("Parent").transform;
        (parent.position, parent.euler, parent.localScale) = (new(1, 2, 3), new(0, 90, 0), new(2));
        var child = new Entity("Child").transform;
        child.position = new(3, 2, 3);

        child.SetParent(parent);
        // The world offset (2, 0, 0) is turned back by 90 degrees to (0, 0, 2) and halved by the
        // parent's scale.
        AssertNear(new(0, 0, 1), child.localPosition);
        AssertNear(Vector3.One, child.worldScale);

        parent.euler = Vector3.Zero;
        AssertNear(new(1, 2, 5), child.position);
        // Hanging a parent under its own child would close a loop.
        Assert.Throws<ArgumentException>(() => parent.SetParent(child));
    }

    struct Mount
    {
        public Transform point;
    }

    sealed class Turret : Behaviour
    {
        public List<Mount> mounts = [];
        public Signal onFire = new();
        [NotStored] public int shots;

        public Vector3 muzzleAtCreation { get; private set; }

        public void Count(int amount) => shots += amount;

        protected override void Created() => muzzleAtCreation = mounts[0].point.position;
    }
}
