/*
 * Checks how the score of a place around a target rises with a neighbour, depending on the
 * neighbour's bearing and the angle spread.
 */
namespace Thornwick.Tests;

public sealed class PlaceScoreTests : UnitTest
{
    /// <summary>The place and the finder are 5 m ahead of a target at the origin.</summary>
    [Theory]
    [InlineData(0, 0, 5, 1.3679f)]
    [InlineData(180, 0, 5, 1.7788f)]
    [InlineData(0, -0.01f, -5, 2)]
    [InlineData(0, 0.01f, -5, 1)]
    [InlineData(0, 0, -5, 2)]
    public void ANeighbourCrowdsAPlaceByItsBearingFromTheTarget(float angleSpread, float x, float z, float expected)
    {
        var finder = Spawn(new(0, 0, 5));
        List<IUnit> around = [finder];
        // The finder is in the list and stands on the place itself, yet must not crowd it, so the
        // score stays at 1.
        Assert.Equal(1, AIUtility.CalculateAngleScore(new(0, 0, 5), Vector3.Zero, angleSpread, around, finder));

        around.Add(Spawn(new(x, 0, z)));
        float score = AIUtility.CalculateAngleScore(new(0, 0, 5), Vector3.Zero, angleSpread, around, finder);
        Assert.Equal(expected, score, 0.02f);
    }
}
