/*
 * Checks how blend trees, layers and fades weigh what they play. Tests that run an animator author
 * states first, then call Start and step by frames of 0.025 s. Their clips hold the hips at a
 * chosen value, so hips reads as the sum of weight times value. Where the same math exists as a
 * blending object and as an Interpolation function, both are held to the same numbers.
 */
using ZuAnimation;

namespace Thornwick.Authoring.Tests;

public sealed class BlendTests : AnimatorTest
{
    [Theory]
    [InlineData(false, 0, 1, 2)]
    [InlineData(false, 5, -3, 1)]
    [InlineData(true, 0, 2, 4)]
    [InlineData(true, -1, 0, -1)]
    public void PlanarBlendsWeighTheirSamples(bool directional, float x, float y, float expected)
    {
        (float, float, Motion)[] samples = [(-1, 0, At(-1)), (1, 0, At(1)), (0, 2, At(4))];
        // With Space, (0, 1) weighs the samples 0.25, 0.25 and 0.5, so hips is -0.25 + 0.25 + 2 =
        // 2, and (5, -3) is clamped to (1, 0), the second sample. The directional rows stand right
        // on a sample, which then plays alone.
        Parameter across = graph.Float("X", x), along = graph.Float("Y", y);
        body.State("Move",
            directional ? Motion.Directional(across, along, samples) : Motion.Space(across, along, 2, samples));
        Start();
        RunFrames();
        Assert.Equal(expected, hips, 3);
    }

    [Theory]
    [InlineData(-1, 1, 0, 0)]
    [InlineData(0.25f, 0.75f, 0.25f, 0)]
    [InlineData(1, 0, 1, 0)]
    [InlineData(2, 0, 0.5f, 0.5f)]
    [InlineData(3, 0, 0, 1)]
    [InlineData(7, 0, 0, 1)]
    public void ALineSharesTheWeightBetweenTheNeighboursOfAPosition(float x, float first, float second, float third)
    {
        // Position 2 is halfway between its neighbours 1 and 3, so they take 0.5 each; beyond
        // either end the outermost keeps the full weight.
        var line = new LinearBlending([0, 1, 3]);
        line.CalculateWeights(x);
        float[] alone = new float[3];
        Interpolation.SamepleWeightsOneDimension(x, [0, 1, 3], ref alone);
        Assert.Equal([first, second, third], [line.GetWeight(0), line.GetWeight(1), line.GetWeight(2)]);
        Assert.Equal([first, second, third], alone);

        // A lone position has no neighbour to share with and weighs 1 wherever x lies.
        var single = new LinearBlending([5]);
        single.CalculateWeights(x);
        Assert.Equal(1, single.GetWeight(0));
    }

    [Theory]
    [InlineData(0, 0, 1, 0, 0)]
    [InlineData(0.5f, 0, 0.5f, 0.5f, 0)]
    [InlineData(1, 1, 0, 0.5f, 0.5f)]
    public void ACartesianTreeWeighsByPlace(float x, float y, float origin, float right, float ahead)
    {
        // The values 1, 10 and 100 keep the weights apart in the sum: at (1, 1) it is 0 + 5 + 50 =
        // 55.
        var tree = Motion.Directional(
            graph.Float("X", x), graph.Float("Y", y), (0, 0, At(1)), (1, 0, At(10)), (0, 1, At(100)));
        var cartesian = (ZuAnimatorBlendTreeStateContent)tree.content;
        // The type changes after Directional has made the content, so the serialization hook and
        // InitializeBlending are called here, before the state is added, for the blending to match
        // the new type.
        cartesian.blendType = ZuBlendType.FreedomCartesian;
        cartesian.OnBeforeSerialize();
        cartesian.InitializeBlending();
        body.State("Move", tree);
        Start();
        RunFrames();
        Assert.Equal(origin + 10 * right + 100 * ahead, hips, 3);

        float[] weights = new float[3];
        Interpolation.SampleWeightsCartesian(new(x, y), [Vector2.Zero, Vector2.UnitX, Vector2.UnitY], ref weights);
        Assert.Equal([origin, right, ahead], weights);
    }

    [Theory]
    [InlineData(0, 2, 1)]
    [InlineData(0.7071f, 0.7071f, 0.5f)]
    public void PolarWeightsFollowTheDirectionAndNotTheLength(float x, float y, float ahead)
    {
        // Both points have length 1, so only the angle tells them apart: (0, 2) gives the first
        // its full weight although it is twice as long, and the diagonal gives each half.
        Vector2[] points = [Vector2.UnitY, Vector2.UnitX];
        var (blending, weights) = (new FreedomDirectionalBlending(points), new float[2]);
        blending.CalculateWeights(x, y);
        Interpolation.SampleWeightsPolar(new(x, y), points, ref weights);
        Assert.All([blending.GetWeight(0), weights[0]], weight => Assert.Equal(ahead, weight, 3));
    }

    [Fact]
    public void PolarWeightsWorkedOutOnWorkerThreadsAreThoseOfOneThread()
    {
        // The points turn by 0.4 radians at a time, with lengths of 1, 2 and 3 in rotation.
        Vector2[] points =
            [.. Enumerable.Range(0, 23).Select(i => new Vector2(MathF.Cos(i * 0.4f), MathF.Sin(i * 0.4f)) * (1 + i % 3))];
        var (alone, together) = (new float[points.Length], new float[points.Length]);
        var input = new Vector2(0.6f, 1.3f);
        Interpolation.SampleWeightsPolar(input, points, ref alone);
        Interpolation.SampleWeightsPolar(input, points.AsMemory(), together.AsMemory());
        // There is no tolerance here, so changing the order of the additions in just one overload
        // can fail the test.
        Assert.Equal(alone, together);
        Assert.Equal(1, together.Sum(), 4);
    }

    [Fact]
    public void ADirectTreeKeepsFollowingOneParameterForEachChildAndSkipsAnAbsentOne()
    {
        var tree = new ZuAnimatorBlendTreeStateContent { blendType = ZuBlendType.Direct };
        // The third child has neither a known parameter nor an element, and must leave the weights
        // of the other two as they are.
        tree.childElements =
        [
            new() { parameterUID = graph.Float("Low", 1).uid, element = Motion.Of(At(2)).content },
            new() { parameterUID = graph.Float("High").uid, element = Motion.Of(At(6)).content },
            new() { parameterUID = "Unknown" },
        ];
        tree.OnBeforeSerialize();
        body.State("Mix", new Motion(tree));
        Start();
        RunFrames();
        // High starts at 0, which leaves 1 * 2 + 0 * 6.
        Assert.Equal(2, hips, 3);

        animator.SetFloat(NameHash.Of("Low"), 0.25f);
        animator.SetFloat(NameHash.Of("High"), 0.75f);
        RunFrames();
        // The parameters are read again while the tree plays: 0.25 * 2 + 0.75 * 6 = 5.
        Assert.Equal(5, hips, 3);
    }

    [Theory]
    [InlineData(true, 0.5f, 1, 1.5f)]
    [InlineData(false, 0.5f, 1, 1)]
    [InlineData(true, 1, 0, 2)]
    public void ASyncedLayerShowsItsOwnClipAndSharesInTheTimingOnlyIfItAsks(
        bool timing, float weight, float masterSpeed, float length)
    {
        // With timing, the length moves by the layer's weight from the master's 1 s towards the
        // layer's own 2 s: 1 + 0.5 * (2 - 1) = 1.5. Without it the master's length stands. In the
        // last row the master is stopped, so its length is infinite, and full weight must still
        // come out as 2.
        var walk = body.State("Walk", Motion.Of(At(0), masterSpeed));
        graph.SyncedLayer("Limp", body, mask: null, weight, (walk, At(4, seconds: 2))).timing = timing;
        Start();
        RunSeconds(0.5f);

        Assert.Equal(4 * weight, hips, 3);
        // The synced layer reports the state and time of the layer it follows, even though it
        // shows another clip.
        Assert.Equal(current, animator.GetCurrentAnimatorStateInfo(1));
        Assert.Equal(length, current.length, 3);
        Assert.Equal(0.5f / length, current.normalizedTime, 3);
    }

    [Theory]
    [InlineData(1, 2)]
    [InlineData(0.5f, 1)]
    [InlineData(0, 1f / 60)]
    public void ALayerOfItsOwnPlaysTheFasterTheLessItWeighs(float weight, float length)
    {
        body.State("Rest", At(0));
        // The clip's 2 s shrink with the weight, 2 * 0.5 = 1, but not below 1/60 s, so weight 0
        // still gives a length to divide by. There the 0.1 s played make a normalized time of 6,
        // which counts whole loops too.
        graph.Layer("Wave", weight: weight).State("Wave", At(1, seconds: 2));
        Start();
        RunFrames(4);

        var wave = animator.GetCurrentAnimatorStateInfo(1);
        Assert.Equal(length, wave.length, 4);
        Assert.Equal(4 * 0.025f / length, wave.normalizedTime, 3);
    }

    [Fact]
    public void ParameterCurvesOfAFadeAddUpByTheirWeightsAndWrapWithTheClip()
    {
        // Both states name the same parameter, so during a fade their curves compete for one
        // value.
        Motion Driving(float from, float to) => new(new ZuAnimatorClipStateContent
        {
            clip = At(0),
            animatedParameters =
                [new() { parameterUID = graph.Float("Grip").uid, parameterCurve = Curve.Linear((0, from), (1, to)) }],
        });

        int grip = NameHash.Of("Grip");
        body.State("A", Driving(8, 8)).To(body.State("B", Driving(0, 1)));
        Start();
        RunFrames(2);
        // After two frames B weighs 0.25 and its curve has reached 0.05, which gives 6 + 0.0125.
        Assert.Equal(0.75f * 8 + 0.25f * 0.05f, animator.GetFloat(grip), 3);

        RunSeconds(1.2f);
        // The fade is over and B has played 0.05 + 1.2 = 1.25 of its clip, which wraps to 0.25 on
        // the curve.
        Assert.Equal(0.25f, animator.GetFloat(grip), 3);
        Assert.True(animator.IsParameterControlledByCurve(grip));
    }
}
