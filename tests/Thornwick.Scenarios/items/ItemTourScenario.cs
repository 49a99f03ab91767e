/*
 * Walks through the item screens in English and then in Spanish, mainly to have them shown, with a
 * few checks on the deck, its cards and the stall. Play runs the four Tour methods in a fixed
 * order for both languages, on one account, and then shows two window sizes and a single prize. A
 * visit often begins by closing what the one before it left open, so visits cannot be moved or
 * dropped alone. The second round meets the changes of the first.
 */
using Thornwick.UI;
using ZuEngine.UI;

namespace Thornwick.Scenarios;

/// <summary>Visits every item screen in both languages, so that its pictures show them all.</summary>
public sealed class ItemTourScenario : ItemScreensScenario
{
    protected override void Play()
    {
        Step("Arrival", () =>
        {
            ArriveWithPlenty();
            ChangeAccount(state =>
                Give(state, Item("The Lamplighter"), GameItemDatabase.instance.GetItemsOfType<SkillItem>()[^1]));
        });
        foreach (var language in new[] { Language.English, Language.Spanish })
        {
            // The same names are clicked in both rounds, so they have to be independent of the
            // language.
            Step($"{language}", () => Localization.language = $"{language}");
            TourInventory();
            TourHeroes();
            TourUpgrades();
            TourTrade();
        }

        Visit("A tall window", () =>
        {
            Resize(960, 720);
            OpenEditor();
        });
        Visit("A wide window", () =>
        {
            Resize(1260, 540);
            GoHome();
            Click(Open<UpgradeUI>("Upgrade").characterButton);
        });
        Visit("One prize", () =>
        {
            GoHome();
            Click(Open<GachaUI>("Lucky Draw").dailyFreeButton.button);
            Click("Yes");
            WaitForWidget("Results/Table/Row/Back");
        });
    }

    /// <summary>
    /// Ends the step with Settle, so that the screen is at rest. Steps that should stop in
    /// mid-motion use Step directly.
    /// </summary>
    void Visit(string name, Action reach) => Step(name, () =>
    {
        reach();
        Settle();
    });

    void TourInventory()
    {
        Visit("Inventory", () =>
        {
            var grid = Open<InventoryItemGrid>("Inventory");
            Pick(grid, "Briar Crown");
        });
        Visit("Sorting", () => Click(InventoryItemGrid.instance!.sortButton!));
        Visit("Selling", () =>
        {
            Click("Cancel");
            Click("Sell");
        });
        Visit("Deck", () =>
        {
            Click("Cancel");
            Hover("Deck Card");
            Hold(Key.MouseLeft, 0.4f);
            var deck = WaitFor<DeckUI>();
            var pile = WaitFor<DeckSlotItemComponent>();
            int before = deck.cardCount;
            // The filter is lazy, so a card is tested when its turn comes, after the drags before
            // it.
            foreach (var card in deck.initiatedSampleList.Where(each => each.Get<DeckCardItemComponent>().isCardEnable)
                .Take(3))
                Drag(CentreOf(card), CentreOf(pile.emptyCard!.entity));
            // Three cards in and one out leave two more: from 4 the count goes to 6 and the text
            // to 6/8.
            Drag(CentreOf(pile.cards[0].entity), CentreOf(deck.contentRect.entity));
            ExpectEqual((before + 2, $"{before + 2}/8"), (deck.cardCount, pile.itemCountText.text));
            // The cost is added up over the piles that the scene search finds, not just the one
            // filled here.
            int cost = Scenes.FindAll<DeckSlotItemComponent>().Sum(each => each.cards.Sum(slot => slot.card!.cardCost));
            ExpectEqual($"{cost} / 40", deck.totalCostText.text);
            var names = deck.initiatedSampleList.Select(card => card.Get<DeckCardItemComponent>().nameText!.text);
            Expect(names.Distinct().Count() >= 10, "cards of ten kinds on the table");
        });
        Visit("Stall", () =>
        {
            Click("Done");
            Answer("Ok");
            Click("Back");
            Answer();
            // Opened by code, without a button, and given two frames to appear.
            MainMenuManager.instance!.OpenPanel(MainMenuPanelType.Sell);
            RunFrames(2);
            var stall = WaitFor<SellUI>();
            foreach (var place in stall.allItems.Take(2)) Click(place.transform);
            // Clicking the second place must switch the first one off.
            ExpectEqual(1, stall.allItems.Count(place => place.Get<Toggle>().isOn));
        });
    }

    void TourHeroes()
    {
        Visit("Heroes", () =>
        {
            GoHome();
            Open<EquipmentMenuUI>("Hero");
        });
        Visit("Choosing gear", () =>
        {
            Click("Outfit");
            Pick(Open<InventoryItemGrid>("Gear/Grid/Head"), "Briar Crown");
        });
        Visit("Gear", () =>
        {
            Click("Back");
            // In the second round the costume from the first is still worn, and the gear is left
            // as it is.
            if (edited.cosHeadInventoryItemID != null) return;
            Wear(EquipmentSlot.RangedWeapon, Rifle);
            Wear(EquipmentSlot.Body, "Dusk Mantle");
            Wear(EquipmentSlot.CosHead, "Candle Crown");
        });
        Visit("Choosing a card", () =>
        {
            Click("Cards");
            // An entry that is not yet equipped makes the Equip click a real change.
            Pick(Open<SkillItemGrid>("Slot1"), entry => !entry.IsEquipped());
            Click("Equip");
        });
        Visit("Cards", () => Click("Back"));
        Visit("Style", () =>
        {
            Click("Style");
            Click("Night Watch");
            WaitForWidget("Keep");
        });
    }

    void TourUpgrades()
    {
        Visit("Workshop", () =>
        {
            GoHome();
            Open<UpgradeUI>("Upgrade");
        });
        Visit("Upgrading a card", () =>
        {
            Click(UpgradeUI.instance!.upgradeCardButton);
            Pick(UpgradeUI.instance.cardGrid, _ => true);
        });
        Visit("Upgrading gear", () =>
        {
            Click("Back");
            Click(UpgradeUI.instance!.equipmentButton);
            Pick(UpgradeUI.instance.equipmentGrid, "Dusk Mantle");
        });
        Visit("Tree", () =>
        {
            Click("Back");
            Click(UpgradeUI.instance!.characterButton);
            var tree = WaitFor<CharacterUpgradeGraphManager>();
            // Looked up anew at each call, because training one node changes which node comes
            // first.
            CharacterUpgradeNodeUI Next() =>
                tree.nodeUIs.First(node => node.GetUpgradeState() == CharacterUpgradeNodeUI.UpgradeState.CanBeUpgraded);
            Click(Next().nodeButton);
            Click("Train");
            Answer();
            Click(Next().nodeButton);
        });
        Visit("Changing hero", () => Click("Change Hero"));
    }

    void TourTrade()
    {
        Visit("Market", () =>
        {
            // Confirms the choice of hero that the upgrades tour left open.
            Click("Confirm");
            GoHome();
            Open<ShopUI>("Market");
            Click("Equipment");
        });
        Visit("Pack", () =>
        {
            Click("Special");
            Click(Offer("Smith's Parcel").mainButton);
        });
        Visit("Lucky draw", () =>
        {
            Click("Cancel");
            GoHome();
            Open<GachaUI>("Lucky Draw");
        });
        Visit("Odds", () => Click("Odds"));
        // Not a Visit, because settling would let the animation run on beyond the 1.8 seconds. The
        // next step adds 2.1 seconds to the same flight.
        Step("Books in flight", () =>
        {
            Click("Close");
            Click("Ten Books");
            Click("Yes");
            WaitFor<GachaAnimation>();
            RunSeconds(1.8f);
        });
        Step("Books in line", () => RunSeconds(2.1f));
        Visit("Prizes", () => WaitForWidget("Results/Table/Row/Back"));
        Step("Home", () =>
        {
            Click("Back");
            GoHome();
        });
    }
}
