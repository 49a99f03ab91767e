namespace Thornwick.Tests;

public sealed class SmoothVelocityTests
{
    [Fact]
    public void TheAverageCoversTheWindowAndATeleportDecidesWhereTheNextStepMeasuresFrom()
    {
        var smooth = new SmoothVelocity();
        smooth.Sample(Vector3.Zero, 0.5f, smoothTime: 1);
        Assert.Equal(Vector3.Zero, smooth.value);

        // Steps of 1 m, then 3 m, then 5 m per half second; a one-second window holds the last two.
        foreach (float x in (float[])[1, 4, 9]) smooth.Sample(new(x, 0, 0), 0.5f, smoothTime: 1);
        Assert.Equal(new Vector3(8, 0, 0), smooth.value);

        // Forgetting the samples keeps the last position, so the jump to 19 counts as one step of 10 m.
        smooth.ForgetSamples();
        Assert.Equal(Vector3.Zero, smooth.value);
        smooth.Sample(new(19, 0, 0), 0.5f, smoothTime: 1);
        Assert.Equal(new Vector3(20, 0, 0), smooth.value);

        // A reset forgets the position as well: the step after it only remembers where the body is.
        smooth.Reset();
        smooth.Sample(new(100, 0, 0), 0.5f, smoothTime: 1);
        Assert.Equal(Vector3.Zero, smooth.value);
        smooth.Sample(new(101, 0, 0), 0.5f, smoothTime: 1);
        Assert.Equal(new Vector3(2, 0, 0), smooth.value);
    }

    [Fact]
    public void AWindowShorterThanAStepStillAveragesTheLastStep()
    {
        var smooth = new SmoothVelocity();
        smooth.Sample(Vector3.Zero, 0.02f, smoothTime: 0);
        smooth.Sample(new(0.1f, 0, 0), 0.02f, smoothTime: 0);
        Assert.Equal(5, smooth.value.X, 3);
    }
}
