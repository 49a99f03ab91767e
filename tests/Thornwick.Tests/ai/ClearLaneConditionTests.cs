namespace Thornwick.Tests;

public sealed class ClearLaneConditionTests : UnitTest
{
    // The mob stands at the origin and its target 4 m ahead; radii of 0.4 and a clearance of 0.1 make the lane 0.9 m
    // wide on either side of its middle for a friend.
    [Theory]
    [InlineData(0, 2, 1u, false)]
    [InlineData(0.85f, 2, 1u, false)]
    [InlineData(0.95f, 2, 1u, true)]
    [InlineData(0, -1, 1u, true)]
    [InlineData(0, 5, 1u, true)]
    [InlineData(0, 2, 3u, true)]
    public void ASpringWaitsForAFriendInTheLaneButNotForOneBesideItOrBehindEitherEnd(
        float x, float z, uint team, bool isClear)
    {
        var (mob, target) = (Spawn(team: 1), Spawn(new(0, 0, 4), 2));
        Spawn(new(x, 0, z), team);
        var condition = new ClearLaneCondition();
        Assert.Equal(isClear, condition.IsFulfilled(new() { target = target }, new MobCharacterInfo { finder = mob }));
    }

    [Fact]
    public void AFriendThatHasFallenIsNoLongerInTheWay()
    {
        var (mob, target, friend) = (Spawn(team: 1), Spawn(new(0, 0, 4), 2), Spawn(new(0, 0, 2), 1));
        var (command, info) = (new MobCharacterCommand { target = target }, new MobCharacterInfo { finder = mob });
        Assert.False(new ClearLaneCondition().IsFulfilled(command, info));
        friend.GetUnitHealth().DieMaster(null);
        Assert.True(new ClearLaneCondition().IsFulfilled(command, info));
    }
}
