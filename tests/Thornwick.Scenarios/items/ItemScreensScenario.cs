/*
 * Gives the item scenarios their common ground: lookups by item name, edits of the account and
 * clicks through the grids. Account edits run on the server's state, and ChangeAccount then
 * fetches it, after which money, Owned and Held show the new values. Open, Answer and GoHome click
 * and then call Settle, so that the caller's next click meets a screen at rest.
 */
using Thornwick.Data;
using Thornwick.UI;

namespace Thornwick.Scenarios;

/// <summary>A scenario on the item screens, played by a Warden who has been given plenty.</summary>
public abstract class ItemScreensScenario : StageScenario
{
    protected const string Sap = "Briar Sap", Ember = "Lantern Ember", Rifle = "Bastion Rifle", Ring = "Wellwater Ring";

    protected static TwkInventoryCurrencyData money => TwkNetworking.Inventory.inventoryData.currencyData;
    protected static CharacterEquipmentData edited => EquipmentMenuUI.characterEquipmentData;
    protected static bool isWaiting => MainMenuHelper.shortWaiting!.IsShowing();

    protected static GameItem Item(string name) =>
        GameItemDatabase.instance.GetItemsOfType<GameItem>().First(item => item.name == name);

    /// <summary>
    /// With several copies of an item, the earliest record is the one returned. First throws when
    /// there is none.
    /// </summary>
    protected static TwkInventoryItemData Owned(string name) =>
        TwkNetworking.Inventory.items.First(record => record.itemID == Item(name).id);

    /// <summary>The market's offer of that name, on the tab that shows.</summary>
    protected static ShopItemComponent Offer(string name) =>
        ShopUI.instance!.resourcesList.GetElementInfos().First(offer => offer.element.name == name).component;

    protected static uint Held(string name) => TwkNetworking.Inventory.GetInventoryConsumableCount(Item(name).id);

    /// <summary>
    /// Adds a record for an item with the next free id. The counter lives in the state, so this
    /// must run inside an account edit.
    /// </summary>
    protected static void Give(Server.PlayerState state, params IEnumerable<GameItem> items) => state.items.AddRange(
        items.Select(item => new Gift(item).CreateInventoryItemData()!.Value with { id = ++state.lastItemID }));

    protected void ArriveWithPlenty()
    {
        ReachMainMenu();
        ChangeAccount(state =>
        {
            // Later steps count on these amounts, such as 59 sap after one sale.
            state.currency = new() { gold = 9000, diamond = 2000 };
            (state.consumables[Item(Sap).id], state.consumables[Item(Ember).id]) = (60, 12);
            Give(state, new[] { "Briar Crown", "Watch Helm", "Dusk Mantle", "Copper Band", Ring, Rifle, "Candle Crown" }
                .Select(Item));
        });
    }

    /// <summary>Edits the account, and lets the game fetch it again.</summary>
    protected void ChangeAccount(Action<Server.PlayerState> edit)
    {
        EditAccount(edit);
        Expect(Request<bool>(done => TwkNetworking.Inventory.RetrieveInventoryData((success, _) => done(success))));
    }

    protected T Open<T>(string button) where T : class
    {
        Click(button);
        var screen = WaitFor<T>();
        Settle();
        return screen;
    }

    /// <summary>Presses Back until the front page shows.</summary>
    protected void GoHome()
    {
        for (int presses = 0; !MainMenuManager.instance!.IsOpened(MainMenuPanelType.Menu); presses++)
        {
            // Stops a Back that leads nowhere from looping for good, after six presses.
            Expect(presses < 6, "Back to lead to the front page");
            Click("Back");
            Settle();
        }
    }

    /// <summary>Waits for answers to arrive and for things to stop moving.</summary>
    protected void Settle()
    {
        // Answers come first, since they can set off the movement that the 0.3 seconds are for.
        WaitUntil(() => !isWaiting);
        RunSeconds(0.3f);
    }

    protected void Answer(string choice = "Yes")
    {
        Click(choice);
        Settle();
    }

    /// <summary>Turns the pages until the entry shows, and clicks it.</summary>
    protected void Pick(BaseGrid grid, Predicate<BaseInventoryData> isWanted)
    {
        // Pages count from 1 and cells from 0: with eight cells, index 17 is cell 1 of page 3. A
        // missing entry gives index -1, which the check stops before the grid is clicked.
        int index = grid.currentData!.FindIndex(isWanted), page = index / grid.maxGridCount + 1;
        Expect(index >= 0, "the grid to list the entry");
        while (grid.currentPage != page) Click(grid.currentPage < page ? grid.nextPageButton : grid.prevPageButton);
        Click(grid.GetElementInfos()[index % grid.maxGridCount].component);
    }

    protected void Pick(BaseGrid grid, string name) => Pick(grid, entry => entry.gameItem?.name == name);

    protected EquipmentMenuUI OpenEditor()
    {
        var screen = Open<EquipmentMenuUI>("Hero");
        Click("Outfit");
        WaitFor<EquipmentSelectorUI>();
        Settle();
        return screen;
    }

    /// <summary>
    /// Expects the editor's gear page and comes back to it, so calls can follow one another. The
    /// slot's name must be the widget's name under Gear/Grid.
    /// </summary>
    protected void Wear(EquipmentSlot slot, string name)
    {
        Pick(Open<InventoryItemGrid>($"Gear/Grid/{slot}"), name);
        Click("Equip");
        Click("Back");
    }
}
