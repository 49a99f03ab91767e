/*
 * Moves actors through simulated time among box colliders and checks their speed, jumps, footing
 * and mutual pushing. Two helpers build the bodies. Kinematic makes one that travels by itself
 * while the clock runs, so a test gives it a move or jump and then calls RunSeconds. Pusher makes
 * one that advances only when Move is called, which Drive does after each frame. Both have their
 * feet at the entity's position, and the constructor lays a floor whose top is at height 0, so a
 * position's Y reads as height above the floor.
 */
using ZuEngine.Testing;

namespace Thornwick.Tests;

public sealed class BodyTests : EngineTest
{
    public BodyTests()
    {
        GameLayer.Install();
        // The centre lies at -0.5 and the slab is 1 thick, which puts its top at exactly 0.
        Block(Vector3.down / 2, new(60, 1, 60), GameLayer.Ground).entity.isStatic = true;
    }

    [Fact]
    public void AKinematicActorKeepsItsSpeedOnASlope()
    {
        // The slab turns about the origin and rises towards +Z, so the actor starting at z = -2
        // walks on the flat floor first and meets the slope on the way.
        Block(Vector3.Zero, new(8, 0.1f, 30), GameLayer.Ground).transform.rotation = Quaternion.Euler(-30, 0, 0);
        var actor = Kinematic(new(0, 0, -2));
        actor.Move(Vector3.forward * 4);
        RunSeconds(1.5f);

        Assert.True(actor.isGrounded);
        // The speed stays 4 along the incline, about (0, 2, 3.46), instead of 4 horizontally.
        AssertNear(Quaternion.Euler(-30, 0, 0) * Vector3.forward * 4, actor.velocity, 0.05f);
    }

    [Theory]
    [InlineData(false, 3)]
    [InlineData(true, 0)]
    public void AJumpKeepsOrDropsTheRunUpAndLands(bool resets, float keptSpeed)
    {
        var actor = Kinematic(Vector3.Zero);
        actor.Move(Vector3.forward * 3);
        actor.Jump(Vector3.up * 5, resets);
        RunSeconds(0.5f);
        Assert.False(actor.isGrounded);
        // Ignoring drag, 5 * 0.5 - 10 * 0.5² / 2 = 1.25. The whole flight takes about 1 s, so the
        // check at 1.2 s comes after the landing.
        Assert.Equal(1.25f, actor.position.Y, 0.15f);
        Assert.Equal(keptSpeed, actor.velocity.Z, 0.2f);

        RunSeconds(0.7f);
        Assert.True(actor.isGrounded);
    }

    /// <summary>
    /// Steering adds 10 * 0.1 = 1 sideways. (1, 0, 8) is 8.06 long and is shrunk to 5, giving
    /// (0.62, 0, 4.96). With an adjustment of 2 the old 3 becomes 6 while the new 1 stays, and that
    /// result may exceed 5. Without steering the adjustment changes nothing.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 3, 1, 0, 3)]
    [InlineData(1, 0, 8, 0.62f, 0, 4.96f)]
    [InlineData(1, 2, 3, 1, 0, 6)]
    [InlineData(0, 2, 3, 0, 0, 3)]
    public void AirControlIsCutToItsTopSpeedAndAChangeOfPaceScalesOnlyTheOldFlight(
        float steer, float adjust, float speed, float x, float y, float z)
    {
        // High enough that the actor is still in the air after the settling time in Kinematic.
        var actor = Kinematic(Vector3.up * 20);
        actor.AirMove(Vector3.right * steer, 10, 5);
        if (adjust > 0) actor.AdjustAirVelocity(adjust);
        var velocity = Vector3.forward * speed;

        actor.UpdateVelocity(ref velocity, 0.1f);
        // Gravity takes 1 off Y in this step, untouched by cut or adjustment, and drag then
        // divides the whole vector.
        AssertNear((new Vector3(x, y, z) + Vector3.down) / (1 + actor.drag * 0.1f), velocity, 0.01f);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(-1, false)]
    public void AOneWayWallOpensOnlyAlongItsForward(float way, bool passes)
    {
        Block(Vector3.up, new(8, 4, 0.4f), GameLayer.OneWay);
        // The start is 2 m before the wall as seen in the walking direction, and 6 m of walking is
        // ample to cross it. Multiplying Z by way makes "past the wall" positive for both
        // directions.
        var actor = Kinematic(Vector3.back * 2 * way);
        actor.Move(Vector3.forward * 4 * way);
        RunSeconds(1.5f);
        Assert.Equal(passes, actor.position.Z * way > 0);
    }

    [Fact]
    public void NobodyCanStandOnAMob()
    {
        Block(Vector3.up / 2, Vector3.One, GameLayer.Mob);
        // The cube's top is at 1, so the actor comes down on it slightly off centre and must end
        // on the floor at 0.
        var actor = Kinematic(new(0.1f, 1.2f, 0));
        RunSeconds(2);
        Assert.True(actor.isGrounded);
        Assert.Equal(0, actor.position.Y, 0.05f);
    }

    [Fact]
    public void AnActorJumpsFallsAndLands()
    {
        var actor = Pusher(0, priority: 50);
        actor.Jump(Vector3.up * 4);
        Drive(0.4f, actor);
        Assert.False(actor.isGrounded);
        // 4 * 0.4 - 10 * 0.4² / 2 = 0.8.
        Assert.InRange(actor.groundDistance, 0.7f, 1);

        Drive(1, actor);
        Assert.True(actor.isGrounded);
        Assert.Equal(Vector3.Zero, actor.inertiaVelocity);
    }

    [Fact]
    public void AStrictMoveGoesExactlyAsFarAsItIsTold()
    {
        var actor = Pusher(0, priority: 50);
        actor.SetInertia(Vector3.up * 3);
        Assert.False(actor.isGrounded);

        // Leftover movement and inertia must neither bend the strict move nor survive it. The
        // velocity is then distance over time, 0.5 / 0.5 = 1.
        actor.extraMovement = Vector3.right;
        actor.StrictlyMove(Vector3.forward * 0.5f, 0.5f);
        AssertNear(new(0, 0, 0.5f), actor.position, 0.01f);
        Assert.Equal(Vector3.forward, actor.velocity);
        Assert.Equal(Vector3.Zero, actor.inertiaVelocity + actor.extraMovement);

        // Set down without a move, it learns that it stands only when asked.
        actor.position = Vector3.up;
        actor.StrictlyMove(Vector3.forward * 0.1f, 0.1f);
        actor.position = new(0, 0, 0.6f);
        Assert.False(actor.isStrictlyGrounded);
        actor.ForceCharacterControllerCheckGround();
        Assert.True(actor.isStrictlyGrounded);

        actor.rotation = Quaternion.Euler(0, 90, 0);
        AssertNear(Vector3.right * 2, actor.ToWorldVector(Vector3.forward * 2));
        AssertNear(Vector3.forward * 2, actor.ToLocalVector(Vector3.right * 2));
    }

    [Fact]
    public void InertiaIsWorkedOutInAtMostFiftyTicks()
    {
        var actor = Pusher(0, priority: 50);
        // Puts the actor in the air without moving it; the extra gravity set next cancels the
        // ordinary one, so Y must stay 0.
        actor.SetGroundedInternal(false);
        (actor.inertiaVelocityDamping, actor.additonalGravity) = (5, -Physics.gravity.Y);
        actor.inertiaVelocity = Vector3.right * 1000;

        // Two seconds in ticks of 0.01 s would be 200 ticks; fifty of 0.04 s damp it less.
        actor.UpdateInertia(2, 0.01f);
        // Each tick keeps 1 - 5 * 0.04 = 0.8, which leaves about 0.014 of the 1000. Two hundred
        // short ticks would leave about 0.035, which the tolerance tells apart.
        Assert.Equal(1000 * MathF.Pow(1 - 5 * 0.04f, 50), actor.inertiaVelocity.X, 0.001f);
        Assert.Equal(0, actor.inertiaVelocity.Y);

        actor.SetGroundedInternal(true);
        actor.UpdateInertia(0.001f, 0.01f);
        Assert.Equal(Vector3.Zero, actor.inertiaVelocity);
    }

    [Theory]
    [InlineData(50, true)]
    [InlineData(10, false)]
    public void PushersPartAndTheLowerPriorityStandsFirm(int priority, bool givesWay)
    {
        var (first, second) = (Pusher(0, priority), Pusher(0.6f, 50));
        Drive(1, first, second);
        // Two radii of 0.5 need a distance of 1, so the starting gap of 0.6 is an overlap of 0.4
        // that has to be worked off.
        Assert.InRange(second.position.X - first.position.X, 0.99f, 1.2f);
        Assert.Equal(givesWay, first.position.X < -0.05f);
    }

    [Fact]
    public void APusherThatStoodFirmIsNotPushedLaterByThoseThatHaveGone()
    {
        var firm = new FirmPusher { center = Vector3.up, radius = 0.5f, height = 2, isFirm = true };
        var (first, second) = (Pusher(0, 50, firm), Pusher(0.6f, 10));
        Drive(0.5f, first, second);
        Assert.Equal(0, first.position.X, 0.01f);

        second.position = Vector3.right * 5;
        // Frames pass without a Move, so the separation is noticed while the pusher is still firm.
        // Any push kept from the old overlap would show once it can be pushed again.
        RunFrames(2);
        firm.isFirm = false;
        Drive(0.5f, first);
        Assert.Equal(0, first.position.X, 0.01f);
    }

    static BoxCollider Block(Vector3 center, Vector3 size, int layer) =>
        new Entity("Block") { layer = layer, transform = { position = center } }.Add(new BoxCollider { size = size });

    /// <summary>
    /// A pusher that is passed in keeps its own shape, but its priority is overwritten.
    /// </summary>
    static Actor Pusher(float x, int priority, ActorPusher? pusher = null)
    {
        var entity = new Entity("Actor") { layer = GameLayer.Player, transform = { position = Vector3.right * x } };
        entity.Add(new RigidBody { isKinematic = true });
        pusher ??= new ActorPusher { center = Vector3.up, radius = 0.5f, height = 2 };
        pusher.priority = priority;
        entity.Add(pusher);
        return entity.Add(new Actor { groundLayer = GameLayer.EnvironmentMask });
    }

    KinematicActor Kinematic(Vector3 position)
    {
        var entity = new Entity("Hero") { layer = GameLayer.Player, transform = { position = position } };
        entity.Add(new CapsuleCollider { center = Vector3.up, radius = 0.4f, height = 2 });
        entity.Add(new RigidBody { isKinematic = true });
        entity.Add<KinematicMotor>();
        var actor = entity.Add(new KinematicActor
        {
            oneWayColliderMask = LayerMask.Of(GameLayer.OneWay),
            unstableGroundColliderMask = GameLayer.MobMask,
        });
        // Lets the actor settle, so blocks it should stand on must be placed before this call.
        RunSeconds(0.2f);
        return actor;
    }

    /// <summary>
    /// Moving by zero still applies gravity, inertia and pushing. Each Move takes the delta of the
    /// frame just run, and the last frame may overshoot the requested time slightly.
    /// </summary>
    void Drive(float seconds, params Actor[] actors)
    {
        for (float end = Clock.time + seconds; Clock.time < end;)
        {
            RunFrames();
            foreach (var actor in actors) actor.Move(Vector3.Zero, Clock.deltaTime);
        }
    }

    sealed class FirmPusher : ActorPusher
    {
        public bool isFirm;

        public override bool CanBePushed() => !isFirm;
    }
}
