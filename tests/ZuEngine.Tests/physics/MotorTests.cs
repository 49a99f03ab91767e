/*
 * Tests the kinematic motor on ramps, stairs, corners and ledges, with the test class itself as
 * its driver. The constructor builds a capsule hero, and a walk sets the wished velocity and runs
 * the frames. In each step the motor asks the driver for a velocity and afterwards reports back,
 * which adds the position to the trail. Tests then check the trail, the final place and the count
 * of steps in the air.
 */
using static ZuEngine.Tests.Scenery;

namespace ZuEngine.Tests;

public sealed class MotorTests : EngineTest, IMotorDriver
{
    const float Radius = 0.4f;

    readonly KinematicMotor motor;
    readonly List<Vector3> trail = [];
    Vector3 wish;
    float jumpSpeed;
    int stepsInAir;
    Collider? passedThrough;

    public MotorTests()
    {
        // One frame per physics step, so that frames and trail entries match one to one unless a
        // test changes it.
        host.frameSeconds = Clock.PhysicsStep;
        var hero = new Entity("Hero");
        hero.Add(new CapsuleCollider { radius = Radius, height = 1.8f, center = new(0, 0.9f, 0) });
        motor = hero.Add(new KinematicMotor { driver = this });
    }

    [Theory]
    [InlineData(15, 6)]
    [InlineData(35, 2)]
    [InlineData(45, 12)]
    public void ItCrossesARampBothWaysAtFullSpeedWithoutLeavingTheGround(float degrees, float speed)
    {
        Floor();
        Ramp(new(0, 0, 2), degrees, rise: 2);
        // The ramp starts at z = 2 and is 2 high, so at 45 degrees its crest is at z = 4. The box
        // behind it carries on level from there.
        float crest = 2 + 2 / MathF.Tan(degrees * Maths.ToRadians);
        Box(new(0, 1, crest + 20), new(4, 2, 40));

        Walk(Vector3.forward * speed, (crest + 3) / speed);
        Assert.Equal(2, motor.position.Y, 0.02f);
        Assert.All(trail.Zip(trail.Skip(1)), pair =>
        {
            // On the way up each step may drop by no more than 4 mm, which catches a bounce at the
            // foot or the crest.
            Assert.True(pair.Second.Y > pair.First.Y - 0.004f, $"It dipped at {pair}");
            Assert.InRange(Vector3.Distance(pair.First, pair.Second) / Clock.PhysicsStep, speed * 0.85f, speed * 1.15f);
        });

        Walk(Vector3.back * speed, (crest + 3) / speed);
        Assert.Equal(0, motor.position.Y, 0.02f);
        Assert.Equal(0, motor.position.X, 1e-3f);
        // Walks do not reset this count, so it covers the way up and the way down.
        Assert.Equal(0, stepsInAir);
    }

    [Theory]
    [InlineData(0.1f, 5, true)]
    [InlineData(0.25f, 0.8f, true)]
    [InlineData(0.38f, 1.5f, true)]
    [InlineData(0.38f, 15, true)]
    [InlineData(0.5f, 5, false)]
    [InlineData(0.5f, 15, false)]
    public void ItTakesStairsUpToItsStepHeight(float rise, float speed, bool climbs)
    {
        Floor();
        // The blocks overlap, but their fronts lie at z = 1, 1.5, 2 and 2.5, which makes four
        // steps 0.5 deep with tops at whole multiples of the rise.
        for (int i = 0; i < 4; i++) Box(new(0, rise * (i + 0.5f), 11 + 0.5f * i), new(20, rise, 20));

        // Dividing by the speed keeps the distance the same for each case, far enough to pass the
        // last front.
        Walk(new Vector3(0.3f, 0, 1) * speed, 4.5f / speed);
        Assert.Equal(climbs ? 4 * rise : 0, motor.position.Y, 0.02f);
        Walk(Vector3.back * speed, 5 / speed);
        Assert.Equal(0, motor.position.Y, 0.02f);
        Assert.Equal(0, stepsInAir);
    }

    [Fact]
    public void ASteepSlopeStopsAWalkerAndShedsOneWhoLandsOnIt()
    {
        Floor();
        Ramp(new(0, 0, 2), 60, rise: 8, width: 40);

        Walk(new(2, 0, 5), 2);
        Assert.All(trail, place => Assert.InRange(place.Y, 0, 0.02f));
        // The slope takes the forward part only: 2 m/s sideways for 2 s still gives the full 4 m.
        Assert.Equal(4, motor.position.X, 0.1f);
        Assert.Equal(0, stepsInAir);

        // At z = 4 the slope is 2 * tan 60° = 3.46 high, so the hero falls onto its face and must
        // slide down, even while pushing uphill.
        motor.position = new(0, 5, 4);
        Walk(Vector3.forward * 5, 3);
        Assert.True(motor.ground.isStable);
        Assert.Equal(0, motor.position.Y, 0.02f);
    }

    [Fact]
    public void SeamsInFloorsAndWallsAreNotFelt()
    {
        for (int i = -1; i < 20; i++)
        {
            Box(new(0, -0.5f, i), new(4, 1, 1));
            Box(new(1, 1, i), new(1, 2, 1));
        }

        Walk(new(3, 0, 5), 3);
        // The wall blocks have their faces at x = 0.5, less the radius of 0.4 gives 0.1. Pressed
        // against them, the hero still covers 5 * 3 = 15 m, so no joint held it up.
        AssertNear(new(0.1f, 0, 15), motor.position, 0.05f);
        Assert.InRange(trail.Max(place => place.Y) - trail.Min(place => place.Y), 0, 1e-3f);
    }

    [Theory]
    [InlineData(15)]
    [InlineData(45)]
    [InlineData(70)]
    public void ItStandsStillInACornerAndWalksOutFreely(float halfAngle)
    {
        Floor();
        // The two walls cross at one centre, and the hero walks into the wedge between them, which
        // opens by twice the half angle.
        Box(new(0, 1, 5), new(0.2f, 2, 20), halfAngle);
        Box(new(0, 1, 5), new(0.2f, 2, 20), -halfAngle);

        Walk(new(0.5f, 0, 6), 2);
        var stuck = motor.position;
        // The first walk lets the hero settle; in this second one it must not tremble at all.
        Walk(new(0.5f, 0, 6), 0.5f);
        Assert.All(trail, place => AssertNear(stuck, place));
        Walk(Vector3.back * 5, 1);
        AssertNear(stuck + Vector3.back * 5, motor.position, 0.01f);
    }

    [Fact]
    public void ALongRandomWalkAtDashSpeedNeverEntersOrPassesAWall()
    {
        var random = new Random(3);
        Floor();
        // The walls are only 0.05 thick, to catch a step that jumps through instead of stopping.
        for (int side = 0; side < 4; side++)
            Box(Quaternion.Euler(0, 90 * side, 0) * new Vector3(0, 20, 10), new(21, 40, 0.05f), 90 * side);
        for (int i = 0; i < 30; i++)
            Box(random.Point(
                9).flat, new Vector3(1.6f) + random.Point(1.5f), random.Between(0, 360), random.Between(0, 60));
        motor.position = new(0, 5, 0);
        var found = new Collider[4];
        float travelled = 0;

        for (int step = 0; step < 20_000; step++)
        {
            if (step % 15 == 0) wish = random.Point(1).flat.normalized * random.Between(1, 45);
            if (step % 70 == 0) jumpSpeed = 7;
            var before = motor.position;
            RunFrames();

            var place = motor.position;
            travelled += Vector3.Distance(before, place);
            Assert.True(MathF.Abs(place.X) < 10 && MathF.Abs(place.Z) < 10 && place.Y > -0.01f, $"It left at {place}");
            // The test capsule is 0.01 thinner than the hero, so mere contact does not count as
            // entering. The only hit allowed is the hero's own capsule.
            int count = Physics.FindInCapsule(
                place + Vector3.up * Radius, place + Vector3.up * (
                    1.8f - Radius), Radius - 0.01f, found, LayerMask.all);
            Assert.All(found[..count], collider => Assert.Same(motor.capsule, collider));
        }

        // A hero that got stuck would pass the checks above without testing much, so a minimum
        // distance is required.
        Assert.True(travelled > 2500, $"It was stuck, and travelled only {travelled} m");
    }

    [Fact]
    public void ItJumpsLandsAndLeavesALedgeWithoutSinking()
    {
        Box(new(0, -2, 0), new(4, 4, 4));
        Walk(Vector3.Zero, 0.1f);
        jumpSpeed = 5;
        Walk(Vector3.Zero, 1);
        // The peak is v² / 2g = 25 / 40 = 0.625, and whole steps land a little off that.
        Assert.Equal(0.6f, trail.Max(place => place.Y), 0.1f);
        Assert.True(motor.ground.isStable);

        // Covers 2.2 m, which puts the centre just past the edge at z = 2 while the rounded bottom
        // still rests on it. The next metre leaves the ledge.
        Walk(Vector3.forward * 2, 1.1f);
        Assert.True(motor.ground.isSnapPrevented);
        Assert.Equal(0, motor.position.Y, 0.02f);
        Walk(Vector3.forward * 2, 0.5f);
        Assert.False(motor.ground.isFound);
    }

    [Fact]
    public void ItIsPushedOutOfSolidsButNotOutOfThoseItsDriverRefuses()
    {
        Floor();
        // The box reaches from x = -0.1 and so overlaps the hero at 0. Once it counts as solid,
        // the hero is pushed to -0.1 - 0.4 = -0.5.
        passedThrough = Box(new(0.4f, 1, 0), new(1, 2, 9));
        Walk(Vector3.Zero, 0.1f);
        Assert.Equal(0, motor.position.X);

        passedThrough = null;
        Walk(Vector3.Zero, 0.1f);
        AssertNear(new(-0.5f, 0, 0), motor.position, 0.03f);
    }

    [Fact]
    public void TheTransformMovesEvenlyBetweenStepsAndKeepsWhatOthersWrite()
    {
        Floor();
        // Frames no longer line up with physics steps, so the transform has to be interpolated to
        // move 6 / 144 in each.
        host.frameSeconds = 1 / 144f;
        Walk(Vector3.forward * 6, 0.2f);
        motor.transform.euler = new(0, 90, 0);
        for (int i = 0; i < 20; i++)
        {
            float before = motor.transform.position.Z;
            RunFrames();
            Assert.Equal(6 / 144f, motor.transform.position.Z - before, 1e-3f);
        }

        Assert.Equal(90, motor.transform.euler.Y, 0.01f);
        motor.transform.position = new(7, 0, 7);
        // The velocity that is not a number must not reach the position written just before.
        Walk(new(float.NaN), 0.1f);
        AssertNear(new(7, 0, 7), motor.transform.position, 0.02f);
    }

    [Fact]
    public void TheControllerClimbsAStepStopsAtAWallAndKnowsWhenItIsGrounded()
    {
        // The hero would stand in the controller's way at the origin.
        motor.entity.DestroyNow();
        Floor();
        Box(new(0, 0.1f, 4), new(9, 0.2f, 4));
        Box(new(0, 2, 5.5f), new(9, 4, 1));
        var controller = new Entity("Crate").Add(new CapsuleController { center = new(0, 1.08f, 0) });

        for (int i = 0; i < 100; i++) controller.Move(new(0.01f, -0.1f, 0.1f));
        AssertNear(new(1, 0.2f, 4.42f), controller.transform.position, 0.03f);
        Assert.True(controller.isGrounded);
        controller.Move(Vector3.up);
        // A move by nothing must still look for ground, and there is none after the lift.
        controller.Move(Vector3.Zero);
        Assert.False(controller.isGrounded);
    }

    bool IMotorDriver.IsColliderValidForCollisions(Collider collider) => collider != passedThrough;

    void IMotorDriver.UpdateVelocity(ref Vector3 velocity, float seconds)
    {
        if (!motor.ground.isStable)
        {
            stepsInAir++;
            // In the air the wish sets the horizontal velocity at once, while the vertical part is
            // kept and pulled down by 20 m/s².
            velocity = wish with { Y = velocity.Y - 20 * seconds };
            return;
        }

        // The double cross product tilts the wish into the ground plane without turning it
        // sideways, and its full length is then restored, so slopes do not slow the walk. On flat
        // ground a wish of (0, 0, 6) comes out unchanged.
        velocity = Vector3.Cross(motor.ground.normal, Vector3.Cross(wish, Vector3.up)).normalized * wish.Length();
        if (jumpSpeed == 0) return;

        // Without this the motor could hold the hero to the ground and swallow the jump. The jump
        // speed is cleared next, so one request gives one jump.
        motor.ForceUnground(0.1f);
        (velocity.Y, jumpSpeed) = (jumpSpeed, 0);
    }

    void IMotorDriver.AfterCharacterUpdate(float seconds) => trail.Add(motor.position);

    void Walk(Vector3 velocity, float seconds)
    {
        // The hero goes on from where the last walk ended; only the trail starts afresh.
        wish = velocity;
        trail.Clear();
        RunSeconds(seconds);
    }
}
