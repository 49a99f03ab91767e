/*
 * Feeds server pushes to the inventory cache behind TwkNetworking and reads back what it holds and
 * what it calls affordable. The Push overloads end in one that writes the message type and the
 * body to a packet and gives it to the shared client's Handle. The assertions follow at once
 * without a pump, so the cache must be up to date when Handle returns. The client is static, hence
 * the start before each test and the disconnect after it.
 */
using Thornwick.Data;
using Thornwick.Utils;
using ZuNet;
using ZuUtility;

namespace Thornwick.Server.Tests;

/// <summary>What the cache makes of the server's inventory pushes, and what it then calls affordable.</summary>
public sealed class InventoryCacheTests : EngineTest
{
    public InventoryCacheTests() => TwkNetworking.twkClient.StartClient("127.0.0.1", 9, null, false);

    public override void Dispose()
    {
        TwkNetworking.DisconnectFromServer();
        base.Dispose();
    }

    [Fact]
    public void StacksAddUpButEachMustPayTheWholeCost()
    {
        Push(TwkClientMsgType.OnCurrencyDataUpdate, new TwkInventoryCurrencyData { gold = 10 });
        Push(TwkClientMsgType.OnInventoryConsumableDataUpdate, new List<TwkInventoryComsuableData>
        {
            new() { consumableItemID = 7, count = 3 },
            new() { consumableItemID = 7, count = 5 },
        });

        // Two stacks of item 7 are kept, and the count is their sum, 3 + 5 = 8.
        Assert.Equal(8u, TwkNetworking.Inventory.GetInventoryConsumableCount(7));
        // Gold of 10 pays a price of exactly 10 but not 11. Three of item 7 can be paid, as both
        // stacks hold that many; four cannot, although the sum is 8, because the stack of 3 falls
        // short. Item 9 is not held, so even a count of 0 is refused.
        Assert.Equal(
            [true, false, true, false, false],
            new[]
            {
                (gold: 10, stacks: Amounts(), items: (uint[]?)null),
                (gold: 11, stacks: Amounts(), items: null),
                (gold: 0, stacks: Amounts((7, 3)), items: null),
                (gold: 0, stacks: Amounts((7, 4)), items: null),
                (gold: 0, stacks: Amounts((9, 0)), items: null),
            }.Select(cost => TwkNetworking.Inventory.IsAffordable(
                new CurrencyAmount { gold = cost.gold }, cost.stacks, cost.items)));
    }

    [Fact]
    public void AnItemPushReplacesItsEntryInPlaceOrJoinsTheEnd()
    {
        Push(TwkClientMsgType.OnInventoryItemUpdate, new List<TwkInventoryItemData>
        {
            Item(1, itemID: 40), Item(2, itemID: 50), Item(1, itemID: 41),
        });
        // Id 1 came twice in the list, and the lookup gives the later entry, 41 rather than 40.
        Assert.Equal(41u, TwkNetworking.Inventory.GetInventoryItemData(1)?.itemID);

        Push(TwkClientMsgType.OnInventoryItemDataUpdate, Item(2, itemID: 51));
        Push(TwkClientMsgType.OnInventoryItemDataUpdate, Item(3, itemID: 60));

        // Id 2 keeps its second place with 51 in it, while the unknown id 3 goes to the end. The
        // doubled id 1 stays doubled.
        Assert.Equal(
            [(1u, 40u), (2u, 51u), (1u, 41u), (3u, 60u)],
            TwkNetworking.Inventory.items.Select(item => (item.id, item.itemID)));
        // Costs name the itemID, not the id of the entry: 51 and 60 are held, and 50 went when 51
        // took its place.
        Assert.True(TwkNetworking.Inventory.IsAffordable(CurrencyAmount.Zero, Amounts(), [51, 60]));
        Assert.False(TwkNetworking.Inventory.IsAffordable(CurrencyAmount.Zero, Amounts(), [50]));
    }

    static ConsumableAmount[] Amounts(params (uint id, uint count)[] amounts) =>
        [.. amounts.Select(amount => new ConsumableAmount { consumableItemID = amount.id, count = amount.count })];

    static TwkInventoryItemData Item(uint id, uint itemID) =>
        new() { id = id, itemID = itemID, itemType = InventoryItemType.General };

    static void Push(uint type, INetSerializable record) => Push(type, record.Serialize);

    static void Push<T>(uint type, List<T> records) where T : INetSerializable =>
        Push(type, buffer => buffer.WriteRecords(records));

    static void Push(uint type, Action<NetBuffer> write)
    {
        var push = new NetBuffer();
        push.WriteVarUInt32(type);
        write(push);
        TwkNetworking.twkClient.Handle(HostileMessages.Received(push.bytes.ToArray(), null));
    }
}
