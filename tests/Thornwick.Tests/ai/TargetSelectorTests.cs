/*
 * Checks which units a mob's selector notices and which of them it takes as its target, with each
 * update called by hand.
 */
namespace Thornwick.Tests;

public sealed class TargetSelectorTests : UnitTest
{
    /// <summary>
    /// A range of 60 is still inside, and so is a bearing of 90 degrees. Units of one team leave
    /// each other alone, except team 0, which is hostile even to itself.
    /// </summary>
    [Theory]
    [InlineData(1, 2, 0, 60, true)]
    [InlineData(1, 2, 0, 60.1f, false)]
    [InlineData(1, 2, 5, 0, true)]
    [InlineData(1, 2, 0, -5, false)]
    [InlineData(3, 3, 0, 5, false)]
    [InlineData(3, 0, 0, 5, true)]
    [InlineData(0, 0, 0, 5, true)]
    public void AMobNoticesEnemiesThatAreAheadAndInRange(uint ours, uint theirs, float x, float z, bool isNoticed)
    {
        var selector = Spawn(team: ours).Get<TargetSelector>();
        Spawn(new(x, 0, z), theirs);
        selector.UpdateTargetSelector(0);
        Assert.Equal(isNoticed, selector.target != null);
    }

    [Fact]
    public void ItTakesTheNearestInSightAndMovesOnWhenThatOneDiesOrVanishes()
    {
        var selector = Spawn().Get<TargetSelector>();
        // The hidden one is nearest, at 4 m, but the wall stands halfway to it.
        var (far, near, hidden) = (Spawn(new(0, 0, 9), 2), Spawn(new(0, 0, 6), 2), Spawn(new(4, 0, 0), 2));
        new Entity("Wall").Add(new BoxCollider { center = new(2, 1, 0), size = new(1, 4, 1) });
        RunFrames(2);
        Assert.True(selector.DetectTarget(hidden));
        selector.UpdateTargetSelector(0);
        Assert.Same(near, selector.target);

        near.GetUnitHealth().DieMaster(null);
        selector.UpdateTargetSelector(1.3f);
        Assert.Same(far, selector.target);

        far.networkObject.NetworkDestroy();
        RunFrames();
        selector.UpdateTargetSelector(0);
        Assert.Null(selector.target);
        // The dead and the destroyed are dropped, while the hidden one stays detected without
        // becoming the target.
        Assert.Equal([hidden], selector.GetDetectedTargets());
    }
}
