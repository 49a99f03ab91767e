/*
 * Builds a camera rig by hand and checks where it stands and aims, and how shakes, quality
 * constraints and state blends behave. The constructor hangs the camera and its shake on a child
 * of the rig and settles it at the shared root position. Tests then give the rig an order, perhaps
 * move root, and call Drive, which runs frames and calls the rig's update steps in turn; the rig
 * learns of a moved root only there.
 */
using ZuEngine.Testing;

namespace Thornwick.Tests;

public sealed class PlayerCameraTests : EngineTest
{
    static readonly Vector3 overShoulder = new(0.5f, 1.5f, -1.9f);

    readonly PlayerCameraController rig;
    Vector3 root = new(3, 0, 4);

    public PlayerCameraTests()
    {
        var eye = new Entity("Camera");
        rig = new Entity("Rig").Add(new PlayerCameraController
        {
            camera = eye.Add<Camera>(),
            cameraShake = eye.Add<CameraShake>(),
            cullingLayer = GameLayer.EnvironmentMask,
        });
        eye.transform.SetParent(rig.transform);
        Drive(0.1f);
    }

    [Fact]
    public void TheDefaultStateLooksOverTheRightShoulder()
    {
        AssertNear(root + overShoulder, rig.GetPosition());
        Assert.Equal(60, rig.camera.fieldOfView);
    }

    [Fact]
    public void LookingIsLimitedInSpeedAndInPitch()
    {
        rig.UpdateInput(1000, 10);
        // 1000 asks for far more than one frame allows, so the yaw gets one frame's share of 1080
        // degrees a second. Positive vertical input lowers the pitch value: 10 gives -7.
        Assert.Equal(1080 * host.frameSeconds, rig.horizontal, 0.01f);
        Assert.Equal(-7, rig.vertical, 0.01f);

        // At 1080 degrees a second the yaw covers about three turns here, so it must be wrapped to
        // stay within 360. The pitch stops exactly on -70.
        Drive(1, look: new(1000, 1000));
        Assert.Equal(-70, rig.vertical);
        Assert.InRange(rig.horizontal, -360, 360);
    }

    [Fact]
    public void AForcedTurnOverrulesThePlayerAndArrivesInTime()
    {
        rig.RotateTo(Vector3.left, 0.5f);
        Drive(0.45f, look: new(20, 0));
        AssertNear(Vector3.left, rig.GetForwardDirection(false));
    }

    [Fact]
    public void AWallPullsTheCameraInAndUpUntilItIsGone()
    {
        // The wall's near face is 1 behind root and its far face 1.4, so the usual place at 1.9
        // lies beyond it. At 9 by 9 it leaves no way past.
        var wall =
            new Entity("Wall").Add(
                new BoxCollider { center = root + new Vector3(0, 2, -1.2f), size = new(9, 9, 0.4f) });
        Drive(1);
        Assert.InRange(rig.GetPosition().Z - root.Z, -0.8f, -0.1f);
        Assert.InRange(rig.GetPosition().Y, 1.55f, 2);

        wall.entity.DestroyNow();
        Drive(2);
        AssertNear(root + overShoulder, rig.GetPosition());
    }

    [Fact]
    public void ASuppressedSnapGlidesAndALaggingPivotStaysOnItsLeash()
    {
        rig.SupressCameraSnap(0.5f);
        // The camera has to travel from x = 3.5 to 13.5. A snap would put it at the end by the
        // first check; a glide leaves it between 4 and 10.
        root += Vector3.right * 10;
        Drive(0.05f);
        Assert.InRange(rig.GetPosition().X, 4, 10);
        Drive(1);
        AssertNear(root + overShoulder, rig.GetPosition());

        // A smooth time of 5 seconds would leave the pivot almost 10 behind after one frame, but
        // the maximum distance of 1 drags it along, hence one unit left of the goal.
        rig.SetCameraState(
            PlayerCameraState.Default with { cameraPivotSmoothTime = new(5, 5), cameraPivotMaxDelayDistance = 1 });
        root += Vector3.right * 10;
        Drive(host.frameSeconds);
        AssertNear(root + overShoulder + Vector3.left, rig.GetPosition());
    }

    [Fact]
    public void KicksAndShakesDisturbThePictureButNotTheAimAndDieAway()
    {
        rig.KickCamera(CameraKickOptions.Default with { kickUpRot = 5 });
        rig.ShakeCamera(2, CameraShakeOptions.Default);
        rig.ShakeCamera(2, CameraShakeOptions.Default);
        Drive(0.05f);
        Assert.True(rig.GetForwardDirection(true).Y > 0.05f);
        AssertNear(Vector3.forward, rig.GetForwardDirection(false));
        Assert.InRange(rig.cameraShake.transform.localPosition.Length(), 1e-4f, 0.03f * MathF.Sqrt(2));

        Drive(2);
        Assert.False(rig.cameraShake.IsShaking());
        AssertNear(root + overShoulder, rig.camera.transform.position);
    }

    [Fact]
    public void AShakeWithoutCyclesEndsAtOnceAndOnlyTheLastShakeRestsThePose()
    {
        var shake = rig.cameraShake;
        var noCycles = CameraShakeOptions.Default with { numberOfShakes = 0 };
        shake.Shake(1, CameraShakeOptions.Default);
        // This shake is over at once, but the first one still runs, so the pose must not be put to
        // rest yet.
        shake.Shake(1, noCycles);
        Assert.True(shake.IsShaking());
        Assert.NotEqual(Vector3.Zero, shake.transform.localPosition);

        Drive(2);
        // The pose is disturbed by hand, so that its return to zero can only come from the shake
        // that ends last.
        shake.transform.localPosition = Vector3.One;
        shake.Shake(1, noCycles);
        Assert.Equal((false, Vector3.Zero), (shake.IsShaking(), shake.transform.localPosition));
    }

    [Fact]
    public void AShakeThatEndsLeavesTheMixThatTheOthersLastWrote()
    {
        var shake = rig.cameraShake;
        shake.Shake(1, CameraShakeOptions.Default with { shakeAmount = Vector3.Zero, numberOfShakes = 20 });
        shake.Shake(1, CameraShakeOptions.Default with { rotationAmount = Vector3.Zero });
        List<Vector3> offsets = [shake.transform.localPosition];
        while (offsets[^1] != Vector3.Zero)
        {
            RunFrames();
            offsets.Add(shake.transform.localPosition);
        }

        // Only the second shake moves the position, and the first outlasts it. The last four
        // offsets read moving, held, held, zero: the ending shake leaves the last mix in place,
        // and the one still running then writes its own zero.
        Assert.True(shake.IsShaking());
        Assert.Equal(offsets[^3], offsets[^2]);
        Assert.NotEqual(offsets[^4], offsets[^3]);
    }

    [Fact]
    public void ShakesCutShortByDeactivationLeaveTheCameraAtRest()
    {
        var shake = rig.cameraShake;
        shake.Shake(1, CameraShakeOptions.Default with { numberOfShakes = 20 });
        RunFrames();
        shake.entity.isActive = false;
        shake.entity.isActive = true;
        Assert.Equal((false, Vector3.Zero), (shake.IsShaking(), shake.transform.localPosition));

        // Were the interrupted shake still counted as running, this one would end without bringing
        // the pose to rest.
        shake.Shake(1, CameraShakeOptions.Default);
        Drive(1);
        Assert.Equal((false, Vector3.Zero), (shake.IsShaking(), shake.transform.localPosition));
    }

    [Fact]
    public void AConstraintLastsOnlyWhileItsCameraDraws()
    {
        var constraint = rig.camera.entity.Add(new CameraConstraint { shadowDistance = 3, pixelLightCount = 1 });
        // Switched off beforehand, so that the constraint has to turn shadows on and then off
        // again.
        Quality.hasShadows = false;
        var before = (Quality.shadowDistance, Quality.lightsPerDraw, Quality.hasShadows);

        constraint.BeforeCamera();
        Assert.Equal((3, 1, true), (Quality.shadowDistance, Quality.lightsPerDraw, Quality.hasShadows));
        constraint.AfterCamera();
        Assert.Equal(before, (Quality.shadowDistance, Quality.lightsPerDraw, Quality.hasShadows));
    }

    [Fact]
    public void AStateLerpsNoFurtherThanItsTargetAndKeepsItsName()
    {
        var (near, far) = (PlayerCameraState.Default with { name = "Near" }, PlayerCameraState.Default with
        {
            name = "Far",
            cameraFOV = 90,
            pivot = new(1, 2, 3),
            cameraPivotSmoothTime = new(0.4f, 0.2f),
        });
        var half = near;
        // Halfway from 60 to 90 is 75, and from the default pivot (0.2, 1.3, -0.1) to (1, 2, 3) it
        // is (0.6, 1.65, 1.45).
        half.LerpTo(far, 0.5f);
        Assert.Equal(75, half.cameraFOV, 1e-4f);
        AssertNear(new(0.6f, 1.65f, 1.45f), half.pivot);
        AssertNear(new(0.2f, 0.1f, 0), new(half.cameraPivotSmoothTime, 0));

        near.LerpTo(far, 2);
        Assert.Equal(far with { name = "Near" }, near);
    }

    /// <summary>
    /// Weights above 1 count as 1. The expected field of view also tells the applied scale: 30 of
    /// 60 is a half, so a sensitivity of 7 becomes 3.5.
    /// </summary>
    [Theory]
    [InlineData(1f, 60f)]
    [InlineData(1.5f, 60f)]
    [InlineData(0.5f, 30f)]
    public void ABlendedStateIsNeverScaledUp(float weight, float fieldOfView)
    {
        var state = new BlendedPlayerCameraState(PlayerCameraState.Default with { name = "Aim" });
        var scaled = state.Multiply(weight).cameraState;
        Assert.Equal(("Aim", fieldOfView, 7 * fieldOfView / 60), (scaled.name, scaled.cameraFOV, scaled.sensitivity));
        AssertNear(PlayerCameraState.Default.offset * fieldOfView / 60, scaled.offset);
    }

    [Fact]
    public void AResetBlendedStateAddsUpToTheOtherWithoutItsName()
    {
        var sum = new BlendedPlayerCameraState(PlayerCameraState.Default with { name = "Aim" });
        // Add sums the fields, so a remainder would show: a field of view that survived would make
        // 120 instead of 60.
        sum.Reset();
        sum = sum.Add(new(PlayerCameraState.Default with { name = "Aim" }));
        Assert.Equal(PlayerCameraState.Default, sum.cameraState);
    }

    [Fact]
    public void AMatrixGivesBackTheRotationItWasMadeFrom()
    {
        var turn = Quaternion.Euler(20, 135, -10);
        var back = CameraShake.QuaternionFromMatrix(Matrix4x4.CreateFromQuaternion(turn));
        // Turned directions are compared because a quaternion and its negative are the same
        // rotation. One direction alone would leave the roll about it open.
        AssertNear(turn * Vector3.forward, back * Vector3.forward);
        AssertNear(turn * Vector3.up, back * Vector3.up);
    }

    /// <summary>
    /// Rounds the time to whole frames and gives the same look input in each. RunFrames comes
    /// first, so that the rig's steps use the time of the frame just run.
    /// </summary>
    void Drive(float seconds, Vector2 look = default)
    {
        for (int frames = Maths.RoundToInt(seconds / host.frameSeconds); frames > 0; frames--)
        {
            RunFrames();
            rig.UpdateCameraState(Clock.deltaTime);
            rig.UpdateInput(look.X, look.Y);
            rig.ListenImpulse();
            rig.UpdateCameraRotation(0, Clock.deltaTime);
            rig.UpdateCameraPosition(root, Vector3.forward, Clock.deltaTime);
            rig.UpdateCameraFOV();
        }
    }
}
