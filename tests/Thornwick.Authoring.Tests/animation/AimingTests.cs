/*
 * Checks how aiming turns a small figure in which the spine carries the chest, and the chest the
 * head, eyes and hands. Some tests call CharacterPoseHandler directly and read the angles at once.
 * The others build an IKTest with Bench, set its aim controls, move the figure into the active
 * scene and let three frames run before they read the pose.
 */
using ZuAnimation;
using ZuEngine.Poses;

namespace Thornwick.Authoring.Tests;

public sealed class AimingTests : EngineTest
{
    static readonly Vector3 tenDegreesRight = Quaternion.Euler(0, 10, 0) * Vector3.forward * 20;

    readonly Entity figure = Entity.Dormant("Figure"), spine = Entity.Dormant("Spine"), chest = Entity.Dormant("Chest");
    readonly Entity head = Entity.Dormant("Head"), eyes = Entity.Dormant("Eyes");
    readonly Entity leftHand = Entity.Dormant("Left").At(-1, 0, 0), rightHand = Entity.Dormant("Right").At(0, 0, 1);

    public AimingTests() => figure.Holding(spine.Holding(chest.Holding(head, eyes, leftHand, rightHand)));

    [Theory]
    [InlineData(90, 90)]
    [InlineData(120, 60)]
    [InlineData(180, 0)]
    public void AnAimFarRoundIsPulledForward(float degrees, float expected)
    {
        var target = Quaternion.Euler(0, degrees, 0) * Vector3.forward;
        // Beyond 90 degrees the expected angle is 180 less the given one, so 120 comes back as 60
        // and a target straight behind as 0.
        var aim = CharacterPoseHandler.GetClampedAimTarget(Vector3.forward, Vector3.Zero, target, 0.5f);
        Assert.Equal(expected, Maths.Angle(Vector3.forward, aim), 0.01f);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void SpineChestAndHeadEachTakeTheirShareOfTheAim(bool isDetailed, float share)
    {
        Handler().UpdatePose(tenDegreesRight, new(0, 1), isDetailed);

        Assert.Equal(share * 0.16f * 10, YawOf(spine), 0.02f);
        Assert.Equal(share * 0.36f * 10, YawOf(chest), 0.02f);
        // YawOf is local to the parent, so the head takes its share of what spine and chest have
        // left: 10 - 1.6 - 3.6 = 4.8, of which 0.48 is about 2.3 degrees.
        Assert.Equal(share * 0.48f * (10 - 1.6f - 3.6f), YawOf(head), 0.02f);
    }

    [Fact]
    public void ATwistedChestIsSquaredWithTheBodyMostlyByItself()
    {
        chest.Turned(10);
        Handler().UpdatePose(tenDegreesRight, new(0, 0), detailed: true);

        // The spine takes back 3 of the 10 degrees and the chest the other 7, which leaves the
        // chest a local yaw of 3 that cancels the spine's -3.
        Assert.Equal(-3, YawOf(spine), 0.02f);
        AssertNear(Vector3.forward, chest.transform.forward);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheJobBenchPinsAHandAndTurnsBodyAndArmsOntoTheTarget(bool handsOnChest)
    {
        // Hands off the chest are carried by the arms job alone, so the body job leaves the whole turn to it.
        if (!handsOnChest) figure.Holding(leftHand, rightHand);
        var bench = Bench(tenDegreesRight);
        bench.bodyAimControl = new() { aimWeight = handsOnChest ? 0.5f : 0 };
        bench.armsAimControl = new() { aimWeight = 1 };
        figure.With(bench.animator, bench).MoveTo(Scenes.active!);
        RunFrames(3);

        Assert.Equal(10f / 90, bench.animatorControllerPlayable.GetFloat("AimH"), 3);
        // Local yaws add up along the chain, so the two together must make the whole 10 degrees.
        Assert.Equal(10, YawOf(spine) + YawOf(chest), 0.02f);
        // The right hand starts one unit straight ahead, so after the turn it lies on the unit
        // vector toward the target.
        AssertNear(tenDegreesRight.normalized, rightHand.transform.position);
        AssertNear(bench.leftHandTarget.position, leftHand.transform.position);
    }

    [Theory]
    [InlineData(45, 0, 30)]
    [InlineData(20, 0, 20)]
    [InlineData(20, 10, 26.667f)]
    [InlineData(-60, 0, -40)]
    public void TheArmsFollowTheTargetsHeightWithinTheAimAnglesAndTakeTheirOffset(float height, float upOffset, float expected)
    {
        var bench = Bench(Quaternion.Euler(-height, 0, 0) * Vector3.forward * 20);
        bench.armsAimControl = new()
        {
            aimWeight = 1,
            minAimAngle = -40,
            maxAimAngle = 30,
            armsOffsetWhenAimingUp = new(-upOffset, 0, 0),
        };
        figure.With(bench.animator, bench).MoveTo(Scenes.active!);
        RunFrames(3);

        // The offset grows with the height: 20 of at most 30 degrees adds two thirds of 10 and
        // gives 26.667. Heights of 45 and -60 stop at the limits, 30 and -40.
        Assert.Equal(expected, 90 - Maths.Angle(Vector3.up, rightHand.transform.position), 0.05f);
    }

    IKTest Bench(Vector3 target)
    {
        var grip = Entity.Dormant("Grip").At(0, 0, 0.5f);
        // The grip hangs on the right hand, so the left hand's target moves with the arms.
        rightHand.Holding(grip);
        var still = new ClipBuilder(figure, "Still", 1, loops: true).Key(0, new KeyPose()).Build();
        return new IKTest
        {
            animator = new Rig { leftHand = leftHand.transform, rightHand = rightHand.transform },
            animatorController = new PoseController { clip = still },
            leftHandTarget = grip.transform,
            spine = spine.transform,
            chest = chest.transform,
            bodyForwardRef = figure.transform,
            chestForwardRef = chest.transform,
            view = eyes.transform,
            aimTarget = new Entity("Target").At(target).transform,
        };
    }

    static float YawOf(Entity bone) =>
        Maths.SignedAngle(Vector3.forward, bone.transform.localRotation * Vector3.forward, Vector3.up);

    CharacterPoseHandler Handler() => new()
    {
        character = figure.transform,
        spine = spine.transform,
        chest = chest.transform,
        head = head.transform,
        aim = eyes.transform,
        bodyForwardReference = figure.transform,
        chestForwardReference = chest.transform,
    };
}
