/*
 * Takes the sell pop-up through showing an entry, selling it and getting the answer, and checks
 * when its sell button can be pressed. The constructor registers a small item database, because
 * the entries carry item ids and not prices. Each test then builds a pop-up and a cell with the
 * helpers at the end and calls Show before anything else, since Show sets the slider and the
 * price.
 */
using Thornwick.Data;
using Thornwick.UI;
using ZuEngine.UI;
using static Thornwick.Tests.BareWidgets;

namespace Thornwick.Tests;

public sealed class SellPopupTests : EngineTest
{
    /// <summary>
    /// UnknownID is kept out of the database below, so an entry that carries it has no item to take
    /// a price from.
    /// </summary>
    const uint SapID = 1, RingID = 2, UnknownID = 99;

    public SellPopupTests()
    {
        var sap = new ConsumableItem { id = SapID, richTextIconName = "(sap)" };
        var ring = new RingItem { id = RingID };
        (sap.sellPrice.price, ring.sellPrice.price) = (new() { gold = 5 }, new() { gold = 40 });
        // The database has to be in place before a test shows a cell, or the ids 1 and 2 would
        // lead to no item either.
        new GameItemDatabase { items = [sap, ring] }.BecomeInstance();
    }

    /// <summary>Signed out, every sale is refused before it is sent, and nothing will ever answer it.</summary>
    [Theory]
    [InlineData("stack", 12u, "(gold)5", false)]
    [InlineData("ring", 1u, "(gold)40", false)]
    [InlineData("unknown", 1u, "---", true)]
    public void ARefusedSaleKeepsTheButtonDownUntilThePopUpIsShownAgain(
        string entry, uint count, string price, bool staysPressable)
    {
        var popup = Popup();
        var cell = Cell(entry switch
        {
            "stack" => new MaterialData(new ConsumableAmount { consumableItemID = SapID, count = 12 }),
            "ring" => new EquipmentData(
                new TwkInventoryItemData { id = 7, itemID = RingID, itemType = InventoryItemType.Equipment }),
            _ => new EquipmentData(new TwkInventoryItemData { id = 8, itemID = UnknownID }),
        });

        popup.Show(cell);
        // The slider runs from 0 to the count but starts at 1, so a stack of 12 is first priced as
        // one piece: 5 gold, not 60.
        Assert.Equal((0f, count, 1f, price), (popup.amountSlider.min, popup.amountSlider.max, popup.amountSlider.value,
            popup.totalPriceText.text));
        Assert.True(popup.sellButton.interactable);

        popup.Sell();
        // Sell takes the button away from the two known items while they wait for an answer. The
        // unknown entry has nothing to sell, so its button is left as it was.
        Assert.Equal(staysPressable, popup.sellButton.interactable);

        popup.Show(cell);
        Assert.True(popup.sellButton.interactable);
    }

    /// <summary>An answer may come back with the slider moved to nothing, or after the menu is gone.</summary>
    [Theory]
    [InlineData(12f, false, Thornwick.Utils.SellResult.Success, true)]
    [InlineData(0f, false, Thornwick.Utils.SellResult.Timeout, false)]
    [InlineData(3f, true, Thornwick.Utils.SellResult.Success, false)]
    public void AnAnswerOffersTheSaleAgainOnlyForSomethingToSell(
        float amount, bool popupGone, Thornwick.Utils.SellResult result, bool pressable)
    {
        var popup = Popup();
        var cell = Cell(new MaterialData(new ConsumableAmount { consumableItemID = SapID, count = 12 }));
        popup.Show(cell);
        // Set after Show, which would put the slider back to 1.
        popup.amountSlider.value = amount;
        // Puts the button in the state that a waiting sale leaves it in, without sending one.
        popup.sellButton.interactable = false;
        uint sold = 0;
        popup.onSellSucceed += id => sold = id;
        if (popupGone)
        {
            popup.entity.Destroy();
            // The frame lets the destruction take effect before the answer arrives.
            RunFrames(1);
        }

        popup.OnSellResult(SapID, result);

        bool isSold = result == Thornwick.Utils.SellResult.Success && !popupGone;
        // Zero means that onSellSucceed was not raised, as no item here has that id. With 12
        // chosen and a success, the button returns and id 1 is reported; with 0 chosen and a
        // timeout, or with the pop-up gone, neither happens.
        Assert.Equal((pressable, isSold ? SapID : 0u), (popup.sellButton.interactable, sold));
    }

    static InventorySellPopup Popup() => Part(new InventorySellPopup
    {
        selectedItem = Part(new BaseInventoryDataComponent()),
        itemNameText = Part(new Text()),
        itemTypeText = Part(new Text()),
        amountSlider = Part(new Slider()),
        amountText = Part(new Text()),
        totalPriceText = Part(new Text()),
        sellButton = Part(new Button()),
        closeButton = Part(new Button()),
    });

    static BaseInventoryDataComponent Cell(BaseInventoryData data)
    {
        var cell = Part(new BaseInventoryDataComponent());
        cell.Init(data, null);
        return cell;
    }
}
