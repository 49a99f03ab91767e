using ZuNet;

namespace Zu.Tests;

public sealed class ClockReadingTests
{
    const double Unknown = double.NegativeInfinity;

    /// <summary>Offsets after a reading at local time 100, from the offset known before it; null leaves it out.</summary>
    [Theory]
    [InlineData(Unknown, 500.0, 400.0)]
    [InlineData(400.0, 500.5, 400.5)]
    [InlineData(400.0, 499.0, 400.0)]
    [InlineData(400.0, 520.0, 420.0)]
    [InlineData(400.0, 4000.0, null)]
    [InlineData(400.0, double.NaN, null)]
    [InlineData(400.0, double.PositiveInfinity, null)]
    [InlineData(Unknown, -3.0, null)]
    public void AReadingThatCannotBeTheRemoteClockIsLeftOut(double known, double reading, double? expected) =>
        Assert.Equal(expected, UdpConnection.NextClockOffset(known, reading, now: 100));
}
