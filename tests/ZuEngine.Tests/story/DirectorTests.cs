/*
 * Drives a cut scene and an impulse through simulated time and checks their effect at chosen
 * moments. Both tests advance the engine with the frame helpers of EngineTest, and the elapsed
 * times add up from one step to the next.
 */
using ZuEngine.Story;

namespace ZuEngine.Tests;

public sealed class DirectorTests : EngineTest
{
    [Theory]
    [InlineData(DirectorEnding.Stop, 1)]
    [InlineData(DirectorEnding.Hold, 0)]
    public void ACutSceneMovesAndSwitchesOnTime(DirectorEnding ending, int expectedStops)
    {
        Entity camera = new("Camera"), torch = new("Torch");
        var director = new Entity("Director").Add(new Director
        {
            duration = 2,
            ending = ending,
            tracks =
            [
                new MotionTrack { target = camera.transform, keys = [At(0, x: 0), At(1, x: 4), At(2, x: 10)] },
                new ActivationTrack { target = torch, from = 0.5f, until = 1.5f },
            ],
        });
        int stops = 0;
        director.stopped += _ => stops++;

        director.Play();
        // Applies time 0 without running a frame. The torch must be off, as its window opens at
        // 0.5.
        director.Evaluate();
        Assert.False(torch.isActive);

        RunSeconds(1);
        AssertNear(new(4, 0, 0), camera.transform.position);
        Assert.True(torch.isActive);

        // Brings the total to 3 seconds, past the duration of 2. The camera rests on its last key
        // either way, but Stop raises the event once while Hold leaves the director playing.
        RunSeconds(2);
        AssertNear(new(10, 0, 0), camera.transform.position);
        Assert.Equal((expectedStops, expectedStops == 0), (stops, director.isPlaying));
    }

    [Fact]
    public void AnImpulseIsFeltOnlyNearbyOnItsChannelAndWhileItRings()
    {
        new ImpulseDefinition { channels = 2 }.Raise(Vector3.Zero, Vector3.down * 10);
        RunFrames();
        Assert.True(Impulses.Sample(Vector3.One, 2, out var offset, out _) && offset.Y < 0);
        Assert.False(Impulses.Sample(Vector3.One, 1, out _, out _));
        Assert.False(Impulses.Sample(new(99), 2, out _, out _));

        RunSeconds(0.5f);
        Assert.False(Impulses.Sample(Vector3.One, 2, out offset, out var rotation));
        Assert.Equal((Vector3.Zero, Quaternion.Identity), (offset, rotation));
    }

    static MotionTrack.Key At(float time, float x) => new(time, new(x, 0, 0), Quaternion.Identity);
}
