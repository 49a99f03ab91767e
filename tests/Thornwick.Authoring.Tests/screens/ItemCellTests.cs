/*
 * Checks how item widgets show an equipment item, an empty slot and a copy of another cell's item.
 * The constructor installs the settings and a one-item database as the current instances before
 * each test builds its widgets. Most tests then feed the same helmet to a widget and read back its
 * texts, active objects and data.
 */
using Thornwick.Data;
using Thornwick.UI;
using ZuEngine.UI;

namespace Thornwick.Authoring.Tests;

public sealed class ItemCellTests : ScreenTest
{
    public ItemCellTests()
    {
        content.Singleton<UISettingDocument>().BecomeInstance();
        new GameItemDatabase { items = [new HeadItem { id = 1, rate = Rate.four }] }.BecomeInstance();
    }

    /// <summary>
    /// Each read builds a new object; its itemID of 1 must match the head item in the constructor's
    /// database, whose rate gives the four stars.
    /// </summary>
    static EquipmentData Helmet => new(new TwkInventoryItemData { id = 5, itemID = 1, level = 2 });

    [Fact]
    public void AnEquipmentCellShowsItsLevelFromOneAndAStarPerGrade()
    {
        // Five dots are one more than the helmet's grade, so a count of four also proves that the
        // fifth is switched off.
        var cell = ui.Piece<EquipmentItemComponent>(each => ui.Column(
            ui.Icon(null).As(out each.icon), ui.Label().As(out each.levelText),
            ui.Row(Enumerable.Range(0, 5).Select(_ => ui.Dot())).As(out each.starsParent)));
        Show(cell);
        var widget = cell.Get<EquipmentItemComponent>();

        widget.Init(Helmet, null);
        // The stored level counts from zero, so 2 is shown as Lv3.
        Assert.Equal(("Lv3", 4), (widget.levelText.text, Enumerable.Range(0, 5).Count(i => widget.starsParent.GetChild(i).entity.isActive)));

        widget.Init(null, null);
        Assert.False(widget.levelText.entity.isActive || widget.starsParent.entity.isActive);
    }

    [Fact]
    public void AnEmptySlotSaysNoneInEveryLanguage()
    {
        // The term has a Spanish text, so a slot that looked it up would show Ninguno and fail the
        // test.
        Localization.AddSource(new() { languages = ["Spanish"], entries = [new() { term = "None", texts = ["Ninguno"] }] });
        Localization.language = "Spanish";
        EquipmentMenuUI.characterEquipmentData = default;
        var head = Show(content.Use<GearTab>().page).FindAllInChildren<EquipmentSelectorComponent>()
            .Single(each => each.slot == EquipmentSlot.Head);

        head.Refresh();
        Assert.Equal(("None", "", false), (head.nameText.text, head.descText.text, head.itemIcon.entity.isActive));
    }

    [Fact]
    public void ALimitBreakDetailCopiesTheChosenCardAndIsClosedWithoutOne()
    {
        var widgets = content.Use<ItemWidgets>();
        var detail = new UpgradePanelLimitBreakDetail();
        Show(ui.Column(
                ui.Label().As(out detail.itemNameText), ui.Label().As(out detail.costText),
                ui.Button("", null).As(out detail.limitBreakButton),
                widgets.Cell().As(out detail.itemComponent), ui.Column().As(out detail.content))
            .With(detail));
        // This cell stays outside the shown column, so the detail has to fill its own cell from
        // the chosen one's data.
        var chosen = widgets.Cell().Get<InventoryDataComponent>();
        chosen.Init(Helmet, null);

        detail.UpdateItem(chosen);
        Assert.True(detail.itemComponent.entity.isActive);
        Assert.Equal((5u, 5u), (detail.data?.inventoryItemId, detail.itemComponent.data?.inventoryItemId));

        // Runs after a card was shown, so it proves that the earlier state is cleared.
        detail.UpdateItem(null);
        Assert.False(detail.itemComponent.entity.isActive || detail.limitBreakButton.interactable);
    }

    // Pressed, a copy that kept the grid's callback would select the picture itself, away from the grid.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ADetailsPictureOfAnItemIsNoSecondWayToChooseInTheGrid(bool isInformationFrame)
    {
        var widgets = content.Use<ItemWidgets>();
        Entity picture = widgets.Cell(), chosen = widgets.Cell();
        Show(ui.Row(picture, chosen));
        int presses = 0;
        // Only the chosen cell gets the counting callback, so a press on the picture can raise the
        // count only if the callback was copied along with the item.
        chosen.Get<InventoryDataComponent>().Init(Helmet, _ => presses++);
        if (isInformationFrame)
        {
            new InventoryItemInfoFrame
            {
                selectedItem = picture.Get<InventoryDataComponent>(),
                itemNameText = new(),
                itemTypeText = new(),
            }.Show(chosen.Get<InventoryDataComponent>());
        }
        else
        {
            new UpgradePanelUpgradeDetail { itemComponent = [picture.Get<InventoryDataComponent>()] }
                .InitItem(chosen.Get<InventoryDataComponent>());
        }

        Click(picture);

        // The ID of 5 shows that the picture was really filled; without it, an empty picture would
        // also give zero presses.
        Assert.Equal((5u, 0), (picture.Get<InventoryDataComponent>().data?.inventoryItemId, presses));
    }
}
