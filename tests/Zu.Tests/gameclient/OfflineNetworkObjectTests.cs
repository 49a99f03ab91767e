/*
 * Exercises the stored record of an offline object directly, without a room: its change reports,
 * its event cache and its reset.
 */
using ZuGameClient;
using ZuGameUtility;

namespace Zu.Tests;

public sealed class OfflineNetworkObjectTests
{
    [Fact]
    public void ARecordTellsWhatChangedAndItsResetLeavesItUnownedInNoChannelWithItsCallsButNoEvents()
    {
        // The record starts with owner 1 in channel 3, so setting those again reports no change.
        var record = new OfflineNetworkObject(
            new(7), 3, "lamp", default, Quaternion.Identity, ownerID: 1, [], isPersistent: true);
        Assert.Equal(
            [false, true, false, true],
            [record.SetOwnerInternal(1), record.SetOwnerInternal(2), record.SetChannelInternal(3),
                record.SetChannelInternal(4)]);

        // The second 5 replaces the first and moves to the end, giving 6, 5, 8 before 8 is
        // removed.
        foreach (uint code in new uint[] { 5, 6, 5, 8 }) record.AddCacheEventInternal(Kept(code));
        record.RemoveCachedEvent(8);
        Assert.Equal([6u, 5u], record.GetCachedEventes().Select(kept => kept.eventCode));

        record.AddCachedRpcInternal(new(record.netID, "Flash", [], 1), removePrevious: true);
        record.Reset();
        Assert.Equal((0u, NetworkInstanceID.NoChannel), (record.ownerID, record.channelID));
        Assert.Empty(record.GetCachedEventes());
        Assert.Single(record.GetCachedRpcs());
    }

    static NetworkObjectEvent Kept(uint eventCode) => NetworkObjectEvent.Offline(
        null, OfflineEventType.Invoke, null!, eventCode, InternalEventTarget.AllCached);
}
