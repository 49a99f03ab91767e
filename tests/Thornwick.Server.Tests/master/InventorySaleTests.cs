/*
 * Plays a sale on the inventory grid with data that has come through a real login to a server in
 * the same process. The constructor puts the settings and item definitions in place, LogIn scripts
 * the server's answers and pumps until the login is final, and Grid then builds the screen by
 * hand. The sale itself is not requested: the test takes the ring out of the cache and tells the
 * grid, as would happen after a successful answer.
 */
using System.Net;
using Thornwick.Data;
using Thornwick.UI;
using Thornwick.Utils;
using ZuClient;
using ZuMasterServerClientModules;
using ZuMasterServerUtility;
using ZuEngine.UI;
using ZuNet;

namespace Thornwick.Server.Tests;

/// <summary>The inventory screen over the caches that a scripted server fills.</summary>
public sealed class InventorySaleTests : EngineTest
{
    /// <summary>
    /// RingID is the item that every ring shares, while the rings' own ids run from 1 to Rings.
    /// SapID is a consumable's item id and so also equals the id of the ninth ring, which is the
    /// clash under test.
    /// </summary>
    const uint RingID = 1, SapID = 9, Rings = 17;

    /// <summary>
    /// Port 0 lets the system pick a free port, which LogIn reads from server.port once the server
    /// has started.
    /// </summary>
    readonly ServerPeer server = new(new UdpConfig(TwkClient.AppIdentifier), IPAddress.Loopback, 0);

    public InventorySaleTests()
    {
        new BasicSettings().BecomeInstance();
        new ProgressionDatabase().BecomeInstance();
        // The definitions behind the itemID and consumableItemID that the login delivers.
        new GameItemDatabase { items = [new RingItem { id = RingID }, new ConsumableItem { id = SapID }] }
            .BecomeInstance();
        TwkNetworkBehaviour.Initialize();
    }

    public override void Dispose()
    {
        server.Dispose();
        base.Dispose();
    }

    /// <summary>Stacks and single items are numbered apart, so a stack may carry the id of a sold ring.</summary>
    [Fact]
    public void AfterASaleTheGridKeepsItsPageEvenWhenAStackOfAnotherCategoryHasTheSoldId()
    {
        LogIn(new TwkInventoryData
        {
            itemData = [.. Enumerable.Range(1, (int)Rings).Select(id => new TwkInventoryItemData
            {
                id = (uint)id, itemID = RingID, itemType = InventoryItemType.Equipment,
                equipmentVariationData = new() { variableAttributeValues = [], randomAttributeDatas = [] },
            })],
            consumableData = [new() { consumableItemID = SapID, count = 3 }],
        });
        var grid = Grid();
        grid.Show(InventoryCategoryType.Equipment);
        grid.ChangePage(1);
        // The ring has to be on the page shown before the sale, or its absence afterwards would
        // prove nothing.
        Assert.Contains(grid.GetElementInfos(), info => info.element.inventoryItemId == SapID);

        // The cache must lose the ring before the grid is told, since nothing else here removes
        // it. The stack with id 9 stays in consumableData.
        TwkNetworking.Inventory.inventoryData.itemData!.RemoveAll(ring => ring.id == SapID);
        grid.OnSellSucceed(SapID);
        // A lookup by id alone would still find 9, as the stack, and could keep it selected; the
        // grid has to clear the selection and stay on page 2.
        Assert.Equal((2, null), (grid.currentPage, grid.selectedItem));
        Assert.DoesNotContain(grid.GetElementInfos(), info => info.element.inventoryItemId == SapID);
    }

    /// <summary>
    /// Fills in code the fields that the grid and its popups need, with a separate entity for each
    /// part. The sell popup sits on a dormant entity.
    /// </summary>
    static InventoryItemGrid Grid()
    {
        Part(new InventorySortPopup
        {
            mainWindow = new("Sort"),
            filterParent = new("Filters"),
            confirmButton = Part(new Button()),
            cancelButton = Part(new Button()),
            filterToggle =
            [
                new()
                {
                    toggle = Part(new Toggle()), filterType = InventoryType.Ring,
                    category = InventoryCategoryType.Equipment,
                },
            ],
        });
        return Part(new InventoryItemGrid
        {
            content = Part(new Mask()).rect,
            elementItemTemplate = Part(new BaseInventoryDataComponent()),
            selectionFrame = Part(new Mask()).transform,
            nextPageButton = Part(new Button()),
            prevPageButton = Part(new Button()),
            pageText = Part(new Text()),
            detailPanel = new("Detail"),
            materialFilterButton = Part(new Button()),
            equipmentFilterButton = Part(new Button()),
            sellPopup = Entity.Dormant("Sell").Add<InventorySellPopup>(),
            inventoryItemDetail = Part(new BaseInventoryItemDetail
            {
                selectedItem = Part(new BaseInventoryDataComponent()),
                itemNameText = Part(new Text()),
                itemTypeText = Part(new Text()),
                descText = Part(new Text()),
            }),
        });
    }

    /// <summary>
    /// Gives the entity a UIRect along with the component and returns the component, so that calls
    /// can nest inside initializers.
    /// </summary>
    static T Part<T>(T component) where T : Component => new Entity(typeof(T).Name, new UIRect()).Add(component);

    /// <summary>
    /// Scripts an answer for each request that the login chain makes, from the sign-in to the
    /// keyword hash codes, before the server starts. A step left without an answer would keep the
    /// login from becoming final.
    /// </summary>
    void LogIn(TwkInventoryData inventory)
    {
        server.OnRequest(AuthMsgType.LoginGuestAccount, request => request.Succeed(new AuthUser { userID = 1 }));
        server.OnRequest(
            TwkMasterServerMsgType.GetServerLocalTimeOffset, request => request.Succeed(buffer => buffer.Write(0L)));
        server.OnRequest(
            TwkMasterServerMsgType.GetPlayerLevelData, request => request.Succeed(new PlayerLevelData()));
        server.OnRequest(TwkMasterServerMsgType.GetInventoryData, request => request.Succeed(inventory));
        // A count of 0 with nothing after it is an empty list.
        server.OnRequest(TwkMasterServerMsgType.GetProgressionKeywordHashCodes,
            request => request.Succeed(buffer => buffer.WriteCount(0)));
        server.Start();
        TwkNetworking.ConnectToServerAsync("127.0.0.1", server.port, "1", null, null, false);
        // The connect call returns before the connection stands, so the sign-in has to wait for
        // it.
        RunUntil(() => TwkNetworking.isConnected);
        TwkNetworking.Auth.LoginGuestAccount("token", null);
        // Being signed in is not enough, as the inventory is fetched after that.
        RunUntil(() => TwkNetworking.Auth.isLoginFinalized);
    }
}
