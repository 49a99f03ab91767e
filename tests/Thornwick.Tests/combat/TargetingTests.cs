/*
 * Checks how TargetingManager picks a target from the registered points, with and without a lock.
 * Each test registers points through Add, calls Choose as one update, and looks at the point
 * returned or at the list that was filled. The manager carries the locked point from one Choose to
 * the next, so the order of the calls is part of what is tested. Points and swipes are changed
 * between calls to see how the next one responds.
 */
namespace Thornwick.Tests;

/// <summary>The camera stands at the origin and looks along +z; each point sits 10 m ahead of it.</summary>
public sealed class TargetingTests : EngineTest
{
    static readonly Ray sight = new(Vector3.Zero, Vector3.forward);

    readonly Camera camera = new Entity("Camera").Add<Camera>();
    readonly TargetingManager targeting = new Entity("Targeting").Add<TargetingManager>();
    readonly List<TargetablePointInfo> targets = [];

    /// <summary>
    /// With this zone even a point at x 5.2 still counts as a target, which the test of the limit
    /// of sixteen needs.
    /// </summary>
    public TargetingTests() => targeting.SetTargetZoneSize(Vector2.One);

    [Fact]
    public void WithoutALockTheNearestToTheLineOfSightLeadsAndOnlySixteenCompete()
    {
        var (one, three, two, hidden) = (Add(1), Add(3), Add(2), Add(0.5f));
        hidden.observable = false;
        Assert.Same(one, Choose(lockTarget: false)?.targetablePoint);
        // Registered in the order 1, 3, 2, the points come back sorted by distance from the line
        // of sight, without the unobservable one.
        Assert.Equal(new ITargetablePoint[] { one, two, three }, targets.Select(each => each.targetablePoint));

        for (int i = 0; i < 13; i++) Add(4 + i * 0.1f);
        // At 0.2 this point would lead, but sixteen observable points were registered before it.
        // The limit therefore applies in order of registration, ahead of sorting, and the hidden
        // point takes up no place.
        var seventeenth = Add(0.2f);
        Assert.Same(one, Choose(lockTarget: false)?.targetablePoint);
        Assert.Equal(16, targets.Count);
        Assert.DoesNotContain(seventeenth, targets.Select(each => each.targetablePoint));
    }

    [Theory]
    [InlineData(1, 0, "near right")]
    [InlineData(0, 1, "held")]
    [InlineData(0, -1, "held")]
    [InlineData(-1, 0, "left")]
    public void ASwipeWhileLockedTakesTheNearestTargetThatLiesItsWay(float x, float y, string expected)
    {
        var held = Add(0);
        var points = new Dictionary<string, Point>
        {
            ["held"] = held,
            ["near right"] = Add(1),
            ["far right"] = Add(2, 0.3f),
            ["left"] = Add(-2),
        };
        Assert.Same(held, Choose(lockTarget: true)?.targetablePoint);

        targeting.OnTryToSwitchTarget(new(x, y));
        Assert.Same(points[expected], Choose(lockTarget: true)?.targetablePoint);
        // A second swipe to the right would move on from "near right" to "far right", so staying
        // put shows that the swipe has no effect while switching is not allowed.
        targeting.OnTryToSwitchTarget(new(x, y));
        Assert.Same(points[expected], Choose(lockTarget: true, isTargetSwitchAllowed: false)?.targetablePoint);
    }

    [Fact]
    public void ALockedTargetThatCanNoLongerBeTargetedGivesWayToTheNearest()
    {
        var (held, near) = (Add(0.5f), Add(1));
        Assert.Same(held, Choose(lockTarget: true)?.targetablePoint);
        // At 3 the held point is further out than its rival at 1, yet distance alone must not
        // break a lock.
        held.position.X = 3;
        Assert.Same(held, Choose(lockTarget: true)?.targetablePoint);

        held.targetable = false;
        Assert.Same(near, Choose(lockTarget: true)?.targetablePoint);
    }

    /// <summary>
    /// A point that is taken off the register and put back gets a new view; the old one, which is no longer refreshed,
    /// must not hold the lock, or a target that has since fallen stays locked for good.
    /// </summary>
    [Fact]
    public void ALockDoesNotOutliveTheRegistrationOfItsPoint()
    {
        var (held, other) = (Add(0.5f), Add(1));
        Assert.Same(held, Choose(lockTarget: true)?.targetablePoint);

        targeting.UnregisterTargetablePoint(held);
        targeting.RegisterTargetablePoint(held);
        held.targetable = false;
        Assert.Same(other, Choose(lockTarget: true)?.targetablePoint);
    }

    Point Add(float x, float y = 0)
    {
        var point = new Point(new(x, y, 10));
        targeting.RegisterTargetablePoint(point);
        return point;
    }

    /// <summary>
    /// The list is reused, and each call replaces its contents. Switching is passed on only
    /// together with a lock.
    /// </summary>
    TargetablePointInfo? Choose(bool lockTarget, bool isTargetSwitchAllowed = true) =>
        targeting.Choose(camera, sight, lockTarget, isTargetSwitchAllowed && lockTarget, targets);

    sealed class Point(Vector3 position) : ITargetablePoint
    {
        /// <summary>
        /// These fields stay writable so that a test can change a point after registering it, and
        /// the manager sees the new values through the methods below.
        /// </summary>
        public Vector3 position = position;
        public bool targetable = true, observable = true;

        public Unit? GetUnit() => null;

        public IDamageReceiver? GetDamageReceiver() => null;

        public bool IsTargetable() => targetable;

        public bool IsObservable() => observable;

        public Vector3 GetTargetablePointPosition() => position;
    }
}
