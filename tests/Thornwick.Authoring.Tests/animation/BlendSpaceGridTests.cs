/*
 * Checks the weights that a baked BlendSpaceGrid gives to its samples. Bake builds a grid in three
 * steps, snapping the samples, generating the points and then initializing, and a test has it
 * calculate for an input before reading the weights back by sample index. The last test gets its
 * grid from the save hook of a state content instead.
 */
using ZuAnimation;

namespace Thornwick.Authoring.Tests;

/// <summary>A grid of 3 × 3 points, from (-1, 0) to (1, 2), baked over a few sample layouts.</summary>
public sealed class BlendSpaceGridTests
{
    /// <summary>
    /// In both crowds the two samples snap to the point (0, 1), where only one can stay: the
    /// nearer, or the first if they are equally near.
    /// </summary>
    static readonly Dictionary<string, Vector2[]> layouts = new()
    {
        ["triangle"] = [new(-1, 0), new(1, 0), new(0, 2)],
        ["line"] = [new(-1, 0), new(1, 0)],
        ["crowd"] = [new(0.05f, 1), new(-0.05f, 1)],
        ["crowd, second nearer"] = [new(0.1f, 1), new(0.05f, 1)],
    };

    [Fact]
    public void PointsRunColumnByColumnOverTheRanges()
    {
        var grid = Bake("triangle");
        // Three points stand in a column, so column 2, row 1 is 2 * 3 + 1 = 7.
        Assert.Equal(7, grid.GetGridPointIndex(2, 1));
        Assert.Equal(new Vector2(1, 1), grid.gridPoints[7].position);
    }

    [Theory]
    [InlineData("triangle", 0, 1, 0.25f, 0.25f, 0.5f)]
    [InlineData("triangle", 1, 0, 0, 1, 0)]
    [InlineData("triangle", 5, -3, 0, 1, 0)]
    [InlineData("triangle", 0.5f, 0.5f, 0.1875f, 0.5875f, 0.225f)]
    [InlineData("line", 0, 2, 0.5f, 0.5f)]
    [InlineData("line", -1, 2, 1, 0)]
    [InlineData("line", 0.5f, 0, 0.25f, 0.75f)]
    [InlineData("crowd", 0.7f, 0.3f, 1, 0)]
    [InlineData("crowd, second nearer", -0.4f, 1.9f, 0, 1)]
    public void AnInputTakesTheWeightsOfItsCornersBlended(
        string layout, float x, float y, float first, float second, float third = 0)
    {
        var grid = Bake(layout);
        // At (0.5, 0.5) the four corners count a quarter each. The second sample weighs 0.5 at (0,
        // 0), 1 at (1, 0), 0.25 at (0, 1) and 0.6 at (1, 1), which lies outside the triangle and
        // takes the nearest place on its edge; the mean is 0.5875. An input off the grid, such as
        // (5, -3), is clamped to (1, 0).
        grid.CalculateBlendSampleWeights(new(x, y));
        float[] expected = [first, second, third];
        for (int i = 0; i < layouts[layout].Length; i++) Assert.Equal(expected[i], grid.GetBlendSampleWeight(i), 4);
    }

    [Fact]
    public void ABlendSpaceSavedWithoutCellsOnAnAxisIsBakedWithOne()
    {
        // The content's own hook runs before those of its axes, and the grid must see the clamped axes.
        var space = new ZuAnimatorBlendSpaceStateContent
        {
            blendParamX = new BlendParameter { min = -1, max = 1, numGridDivisions = 0 },
            blendParamY = new BlendParameter { min = 0, max = 2, numGridDivisions = 2 },
            childElements = Array.ConvertAll(layouts["line"], place => new ZuAnimatorBlendTreeChildElement { position = place }),
        };
        ((IBeforeSave)space).BeforeSave();
        var grid = space.blendSpaceGrid!;
        grid.Initialize();

        grid.CalculateBlendSampleWeights(new(1, 1));
        Assert.Equal([0f, 1f], [grid.GetBlendSampleWeight(0), grid.GetBlendSampleWeight(1)]);
        // One division on X makes two points, two on Y make three.
        Assert.Equal(new GridVector(2, 3), grid.numGridPoints);
    }

    static BlendSpaceGrid Bake(string layout)
    {
        var samples = Array.ConvertAll(layouts[layout], place => new ZuAnimatorBlendTreeChildElement { position = place });
        var grid = new BlendSpaceGrid(
            new BlendParameter { min = -1, max = 1, numGridDivisions = 2 },
            new BlendParameter { min = 0, max = 2, numGridDivisions = 2 }, samples.Length);
        grid.SnapSamplesToClosestGridPoint(ref samples);
        grid.GenerateGridPoints(samples);
        grid.Initialize();
        return grid;
    }
}
