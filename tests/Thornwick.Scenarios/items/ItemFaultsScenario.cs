/*
 * Puts the item screens in front of refusals, records without an item and a very full inventory,
 * and checks that they recover. Play is one chain of steps on one running game, and several start
 * on the screen where the last one stopped. The refused sale and the refused loadout are made with
 * EditAccount, which changes the server's account while the game keeps its old copy, so a click
 * that looks valid to the game is turned down by the server.
 */
using Thornwick.UI;

namespace Thornwick.Scenarios;

/// <summary>What the item screens do with refusals, strange records and a very full inventory.</summary>
public sealed class ItemFaultsScenario : ItemScreensScenario
{
    /// <summary>
    /// No item has this number, so a record that carries it has a null gameItem. It serves as an
    /// item, as a material and as a remembered hero.
    /// </summary>
    const uint UnknownID = 4242;

    protected override void Play()
    {
        Step("A Warden arrives with plenty", ArriveWithPlenty);
        Step("Five hundred items and unknown records take eight cells", () =>
        {
            ChangeAccount(state =>
            {
                Give(state, Enumerable.Repeat(Item("Copper Band"), 500));
                state.items.Add(new() { id = ++state.lastItemID, itemID = UnknownID });
                state.consumables[UnknownID] = 3;
            });
            var grid = Open<InventoryItemGrid>("Inventory");
            Click(grid.nextPageButton);
            ExpectEqual(8, grid.content.childCount);
            Click("Materials");
            Pick(grid, entry => entry.gameItem == null);
            Expect(!WaitFor<InventoryItemDetail>().sellButton.interactable);
        });
        Step("A sale is reported for what it sold, though the pop-up shows another entry by the answer", () =>
        {
            var grid = WaitFor<InventoryItemGrid>();
            Pick(grid, Sap);
            Click("Sell");
            grid.sellPopup.sellButton.Click();
            // The pop-up moves on to the embers at once, before the answer to the sale can arrive.
            // The stack of 60 must still lose one sap, and the sap stay selected.
            grid.sellPopup.Show(grid.GetElementInfos().First(cell => cell.element.gameItem?.name == Ember).component);
            WaitUntil(() => !grid.sellPopup.entity.isActive);
            Settle();
            ExpectEqual((59u, Item(Sap).id), (Held(Sap), grid.selectedItem?.data?.inventoryItemId));
        });
        Step("A refused sale leaves the window usable", () =>
        {
            var grid = WaitFor<InventoryItemGrid>();
            Pick(grid, Ember);
            // The server loses the embers while the game still lists 12. The sale is refused, and
            // the count stays at 12 because nothing has fetched the inventory.
            EditAccount(state => state.consumables.Remove(Item(Ember).id));
            Click("Sell");
            Click(grid.sellPopup.sellButton);
            WaitForText("Invalid");
            Answer("Ok");
            Expect(Held(Ember) == 12 && grid.sellPopup.sellButton.interactable);
            Click("Cancel");
            GoHome();
        });
        Step("A card that is not owned cannot be equipped", () =>
        {
            OpenEditor();
            Click("Cards");
            var grid = Open<SkillItemGrid>("Slot1");
            Click(grid.showOwnedToggle);
            // An id of 0 marks a card that the account does not own, listed once the toggle is
            // clicked.
            Pick(grid, entry => entry.inventoryItemId == 0);
            WaitForText("Unknown");
            Expect(!grid.inventoryItemDetail.equipButton!.interactable);
        });
        Step("The editor's tutorial waits until nothing covers the editor", () =>
        {
            var tutorial = new CharacterEditTutorialLogic
            {
                requiredMainMenuPanelType = MainMenuPanelType.Equipment,
                tutorialSteps = [new PlayStoryBlockStep()],
            };
            // The card grid from the step before still covers the editor here.
            Expect(!tutorial.CanStartFirstTutorialStep());
            Click("Back");
            Expect(tutorial.CanStartFirstTutorialStep());

            Click("Equipment");
            Open<InventoryItemGrid>("Gear/Grid/Head");
            Expect(!tutorial.CanStartFirstTutorialStep());
            Click("Back");
            Expect(tutorial.CanStartFirstTutorialStep());
        });
        Step("A slot's inventory leads to the item's upgrade, and Back from there to the editor", () =>
        {
            Click("Equipment");
            Pick(Open<InventoryItemGrid>("Gear/Grid/Body"), "Dusk Mantle");
            Click("Upgrade");
            ExpectEqual(Owned("Dusk Mantle").id, WaitFor<UpgradePanelUpgradeDetail>().data?.inventoryItemId);
            Click("Back");
            WaitForWidget("Gear/Grid/Body");
        });
        Step("A loadout that the server refuses is reported, and not listed", () =>
        {
            Wear(EquipmentSlot.Head, "Watch Helm");
            var hero = Owned("The Warden");
            // The hero goes missing on the server, so saving the loadout on the way back fails.
            // The record taken above is put back at the end, for the next step needs the hero
            // again.
            EditAccount(state => state.items.RemoveAll(owned => owned.id == hero.id));
            Click("Back");
            WaitForText("FAIL");
            Answer("Ok");
            var listed = WaitFor<CharacterSelectorUI>().GetElementInfos()[0].element;
            Expect(listed.headInventoryItemID != Owned("Watch Helm").id);
            EditAccount(state => state.items.Add(hero));
            GoHome();
        });
        Step("A remembered hero who is not owned gives way to one who is", () =>
        {
            // The stored id belongs to nothing in the inventory that is a hero, and the screen
            // must fall back on an owned one.
            Preferences.SetInt(UpgradeCharacterUI.GetCharacterInventoryItemIdKey(), (int)UnknownID);
            Click(Open<UpgradeUI>("Upgrade").characterButton);
            ExpectEqual(Owned("The Warden").id, WaitFor<UpgradeCharacterUI>().characterInventoryItemID);
            GoHome();
        });
        Step("A video that fails ends the wait, and one that plays draws", () =>
        {
            var screen = Open<GachaUI>("Lucky Draw");
            // Null means that no answer has come yet, which the wait below must tell from a false
            // one.
            bool? isRewarded = null;
            GachaUI.PlayRewardedVideo(outcome => isRewarded = outcome);
            RewardedVideoManager.service.Initialize("");
            WaitUntil(() => isRewarded == false && !isWaiting);

            RewardedVideoManager.service.Initialize("local");
            Click(screen.adsButton.button);
            Click("Yes");
            Click(screen.gachaResult.backButton);
            Expect(screen.adsButton is { button.interactable: false, priceText.text: "0 TIME LEFT" });
        });
    }
}
