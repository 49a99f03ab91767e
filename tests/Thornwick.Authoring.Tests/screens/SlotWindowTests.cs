/*
 * Tests windows made of item slots: the inventory grid, the equipment and rune popups, the sale
 * popup, a shop pack part and the reward window. Most are put together from the small builders at
 * the end, which create an entity and store it in the component's field in one expression. A test
 * shows its window first, since its slots exist only then, and afterwards works the buttons and
 * toggles and counts the marks that are active.
 */
using Thornwick.UI;
using ZuEngine.UI;

namespace Thornwick.Authoring.Tests;

public sealed class SlotWindowTests : ScreenTest
{
    [Fact]
    public void BoughtSlotsOpenFiveAtATime()
    {
        var grid = new InventoryEmptyGrid();
        var slot = ui.Piece<InventoryEmptyGridComponent>(each =>
            ui.Box(Mark(out each.nonAvailableSlot), Mark(out each.plusMark)).Clickable().As(out each.button));
        (grid.itemSample, grid.contentRect) = (slot, ui.Grid(40, 40, 5).With(grid).rect);
        Show(grid.entity);
        // Buying a slot asks through the yes/no dialog, so the overlays are shown before the first
        // click.
        ShowCopy(content.Use<SceneOverlays>().Canvas());
        Assert.Equal((15, 5), Counts());

        // With 15 slots open, index 15 is the first one on sale. Confirming opens 15 to 19 and
        // moves the offer to 20; the second purchase reaches 25 and leaves none on sale on this
        // page.
        foreach (int first in new[] { 15, 20 })
        {
            grid.grid[first].button.Click();
            MainMenuHelper.yesNoDialog!.Confirm();
        }

        Assert.Equal((25, 0), Counts());
        // Asking for page 9 ends on page 2, where nothing is open yet and the next five slots are
        // on sale.
        grid.ChangePage(9);
        Assert.Equal((2, (0, 5)), (grid.currentPage, Counts()));

        (int open, int onSale) Counts() =>
            (grid.grid.Count(each => each.isAvailable), grid.grid.Count(each => each.plusMark.isActive));
    }

    [Theory]
    [InlineData(15, 20)]
    [InlineData(29, -1)]
    public void AnEquipmentWindowUnlocksFiveSlotsAndMarksTheNext(int filled, int nextToUnlock)
    {
        var window = Window(new EquipmentPopup { itemsCount = filled });
        var slots = window.allSlots.Cast<EquipmentPopupItemComponent>().ToList();

        // Single makes the test fail if more or fewer than one slot offers to unlock.
        window.AddSlot(slots.Single(each => each.addSlotMark.isActive));

        Assert.Equal(filled + 5, slots.Count(each => each.emptyItemMark.isActive));
        Assert.Equal(nextToUnlock, slots.FindIndex(each => each.addSlotMark.isActive));
    }

    [Fact]
    public void TheChosenRuneTakesTheMarksOfItsDetail()
    {
        var window = Window(new RunePopup());
        var rune = window.allSlots[3];

        // The rune has to be chosen first, because the favourite toggle and the equip button act
        // on the chosen slot. Equipping also closes the window.
        rune.itemToggle.isOn = true;
        window.selectedEquipment.favouriteToggle.isOn = true;
        window.equipButton.Click();

        Assert.True(rune.favouriteMark.isActive && rune.equippedMark.isActive && !window.entity.isActive);
    }

    [Fact]
    public void ASaleThatCannotBeSentLeavesThePopupOpenUntilItIsShownAgain()
    {
        var widgets = content.Use<ItemWidgets>();
        content.Singleton<UISettingDocument>().BecomeInstance();
        var screen = content.Use<InventoryScreen>().screen;
        var (sale, cell) = (screen.inventoryGrid.sellPopup, widgets.Cell().Get<InventoryDataComponent>());
        Show(sale.entity);
        cell.Init(new EquipmentData(new RingItem()), null);

        sale.Show(cell);
        sale.sellButton.Click();
        // The button's state is kept before the second Show, which makes the button usable again.
        bool downAfterRefusal = !sale.sellButton.interactable;
        sale.Show(cell);

        Assert.True(sale.entity.isActive && downAfterRefusal && sale.sellButton.interactable);
    }

    [Fact]
    public void APackPartShowsItsItemElseItsGoodsElseItsMoney()
    {
        new UISettingDocument().BecomeInstance();
        var part = new ShopPackItemComponent();
        Show(ui.Row(
            ui.Icon(null).As(out part.itemImage), ui.Label().As(out part.itemCountText), Button(out part.button)));
        var sap = new ConsumableItemAmount(new ConsumableItem { richTextIconName = "(sap)" }, 4);
        // The first part has goods as well as the ring, and the ring wins with a count of 1. The
        // second has only goods. The third has goods and 9 gold and shows the gold, so money that
        // is present goes before goods.
        ShopPackList.ListData[] parts =
            [new(default, sap, new RingItem { itemNameKey = "Band" }), new(default, sap, null),
                new(new() { gold = 9 }, sap, null)];
        List<string> pressed = [];

        foreach (var each in parts)
        {
            // The same widget is filled three times. If Init added its callback to the earlier
            // ones, the clicks would record 1 + 2 + 3 entries instead of three.
            part.Init(each, widget => pressed.Add($"{widget.itemCountText.text}: {widget.itemDetail}"));
            part.button.Click();
        }

        Assert.Equal(["1: Band", "4: (sap) x 4", "9: (gold) x 9"], pressed);
    }

    [Fact]
    public void APlaceholderRewardWindowGrowsWithItsLinesUpToNine()
    {
        var window = new GetRewardPopup { itemSample = ui.Label("Line", null).Height(30) };
        Show(ui.Column(
                ui.Box().Height(100).As(out window.contentWindow), ui.Column().As(out window.contentRect),
                Button(out window.okButton))
            .With(window));
        HashSet<int> seen = [];
        // The number of lines is random, so a fixed seed keeps the run repeatable, and 200
        // openings are enough for all counts from 1 to 12 to turn up.
        Rng.Seed(12);

        for (int opening = 0; opening < 200; opening++)
        {
            window.okButton.Click();
            window.entity.isActive = true;
            // Lines are kept between openings, so only the active ones count.
            int lines = window.initiatedSampleList.Count(line => line.isActive);
            seen.Add(lines);
            // The window is 100 high and each line adds 30, up to nine: 4 lines give 220, while 9
            // and 12 both give 370.
            Assert.Equal(100 + 30 * Math.Min(lines, 9), window.contentWindow.size.Y);
        }

        Assert.Equal(Enumerable.Range(1, 12), seen.Order());
    }

    /// <summary>
    /// Marks begin inactive, so an active one was switched on by the window under test.
    /// </summary>
    Entity Mark(out Entity mark) => mark = ui.Dot().Inactive();

    Entity Button(out Button button) => ui.Button("", null).As(out button);

    /// <summary>
    /// The icon and the toggle sit on the same entity, so choosing a slot means switching its
    /// icon's toggle.
    /// </summary>
    Entity Slot() => ui.Piece<EquipmentPopupItemComponent>(slot => ui.Box(
        ui.Icon(null).Selectable().As(out slot.itemIcon).As(out slot.itemToggle), Button(out slot.slotButton),
        Mark(out slot.equippedMark), Mark(out slot.favouriteMark), Mark(out slot.emptyItemMark),
        Mark(out slot.addSlotMark)));

    /// <summary>
    /// The sample slot and all fields must be set before Show, since the window makes its slots
    /// from the sample once it is shown. The detail gets a slot of its own, apart from the sample.
    /// </summary>
    T Window<T>(T window) where T : InventoryBasePopup
    {
        window.itemSample = Slot();
        var detail = ui.Piece<InventoryPopupItemDetail>(each =>
            ui.Row(Slot().As(out each.itemComponent), ui.Toggle("", null).As(out each.favouriteToggle)));
        Show(ui.Column(ui.Grid(40, 40, 7).As(out window.contentRect), detail.As(out window.selectedEquipment),
            Button(out window.filterButton), Button(out window.equipButton), Button(out window.closeButton))
            .With(window));
        return window;
    }
}
