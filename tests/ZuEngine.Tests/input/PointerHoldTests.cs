/*
 * Drives PointerHold frame by frame against a fake window system, to check that steering comes
 * from the hand's motion and not from the pointer being moved to the middle of the window. Each
 * simulated frame calls Poll first, which sets the travel, and then Read, which may hold or free
 * the device and returns the steering. The fake counts holds and frees, and can delay the jump by
 * some polls.
 */
using ZuEngine.Desktop;

namespace ZuEngine.Tests;

public sealed class PointerHoldTests
{
    static readonly Vector2 middle = new(640, 360), nearTheRightEdge = new(1240, 360);

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_pointer_that_the_window_does_not_hold_steers_nothing(bool isWanted, bool hasFocus)
    {
        var device = new FakePointer(nearTheRightEdge) { hasFocus = hasFocus };
        var hold = new PointerHold(device);

        var steered = Vector2.Zero;
        for (int frame = 0; frame < 30; frame++)
        {
            device.Poll(new Vector2(20, 0));
            steered += hold.Read(isWanted);
        }

        Assert.Equal(Vector2.Zero, steered);
        Assert.False(hold.isHeld);
        Assert.Equal(0, device.holds);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(4)]
    public void A_held_pointer_reports_the_hand_and_not_the_warp_however_late_it_lands(int pollsToWarp)
    {
        var device = new FakePointer(nearTheRightEdge) { pollsToWarp = pollsToWarp };
        var hold = new PointerHold(device);
        device.Poll(Vector2.Zero);
        Assert.Equal(Vector2.Zero, hold.Read(isWanted: true));
        Assert.Equal(1, device.holds);

        var steered = Vector2.Zero;
        // The hand rests for just as many polls as the warp needs, so the jump of (-600, 0) lands
        // within this loop when it is delayed, and must not reach the sum.
        for (int frame = 0; frame < pollsToWarp; frame++)
        {
            device.Poll(Vector2.Zero);
            steered += hold.Read(isWanted: true);
        }

        // The hand moves from here on, and the warp's motion is reported once more, late, as some systems do.
        for (int frame = 0; frame < 10; frame++)
        {
            device.Poll(new Vector2(3, -1));
            steered += hold.Read(isWanted: true);
        }

        // A travel of (600, 0) in one poll has to be dropped, leaving ten times (3, -1), which is
        // (30, -10).
        device.Poll(nearTheRightEdge - middle);
        steered += hold.Read(isWanted: true);

        Assert.Equal(new Vector2(30, -10), steered);
    }

    [Fact]
    public void Losing_the_focus_frees_the_pointer_and_its_return_holds_it_again()
    {
        var device = new FakePointer(nearTheRightEdge);
        var hold = new PointerHold(device);
        device.Poll(Vector2.Zero);
        hold.Read(isWanted: true);

        var steered = Vector2.Zero;
        // Losing the focus is enough to free the pointer, although the caller still wants it held.
        device.hasFocus = false;
        device.Poll(Vector2.Zero);
        steered += hold.Read(isWanted: true);
        Assert.False(hold.isHeld);
        Assert.Equal(1, device.frees);

        // Freed, the pointer goes back to where it stood, and wanders with the hand over the other windows.
        device.Poll(nearTheRightEdge - middle);
        steered += hold.Read(isWanted: true);
        device.Poll(new Vector2(-200, 40));
        steered += hold.Read(isWanted: true);

        device.hasFocus = true;
        device.Poll(Vector2.Zero);
        steered += hold.Read(isWanted: true);
        Assert.True(hold.isHeld);
        Assert.Equal(2, device.holds);
        Assert.Equal(Vector2.Zero, steered);

        // The hold has settled again, so ordinary motion passes through unchanged.
        device.Poll(new Vector2(5, 0));
        Assert.Equal(new Vector2(5, 0), hold.Read(isWanted: true));
    }

    /// <summary>
    /// A window system that moves a held pointer to the window's middle some polls after it is asked to, with the
    /// jump in that poll's travel.
    /// </summary>
    sealed class FakePointer(Vector2 start) : IPointerDevice
    {
        /// <summary>
        /// Counts the polls left before the jump, with -1 for none pending.
        /// </summary>
        int pollsUntilWarp = -1;

        public int pollsToWarp { get; init; }
        public int holds { get; private set; }
        public int frees { get; private set; }
        public bool hasFocus { get; set; } = true;
        public Vector2 position { get; private set; } = start;
        public Vector2 travel { get; private set; }
        public Vector2 windowSize => middle * 2;

        public void Poll(Vector2 hand)
        {
            var from = position;
            position += hand;
            // The countdown stops at -1, so each hold jumps once. The hand's motion is added on
            // the same poll, so the travel mixes both.
            if (pollsUntilWarp >= 0 && pollsUntilWarp-- == 0) position = middle + hand;
            travel = position - from;
        }

        public void Hold()
        {
            holds++;
            // With pollsToWarp 4 this gives 3, and the fourth poll from now finds 0 and jumps.
            // With 0 it gives -1, so no poll jumps and the next line moves the pointer at once,
            // outside any travel.
            pollsUntilWarp = pollsToWarp - 1;
            if (pollsToWarp == 0) position = middle;
        }

        public void Free() => frees++;
    }
}
