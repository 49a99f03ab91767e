/*
 * Plays the life of an inventory by clicks: sorting, selling, dressing, upgrading, drawing and
 * buying, then a restart of both ends and a stage. Play fixes the order, because later methods use
 * what earlier ones left, such as the rifle that Dress equips, UpgradeRifle raises and FindAllKept
 * looks for. Launch counts full inventory fetches into fetches, and ExpectPushedAlone compares
 * that count across an action to prove that the server's push was enough. The purse crosses the
 * restart through Share and Shared.
 */
using Thornwick.UI;
using Thornwick.Utils;
using ZuEngine.UI;

namespace Thornwick.Scenarios;

/// <summary>Sorts, sells, equips, upgrades, draws and buys, all by clicks, and finds it kept after a restart.</summary>
public sealed class ItemsScenario : ItemScreensScenario
{
    /// <summary>How often the game has fetched the whole inventory, which a push should make needless.</summary>
    int fetches;

    /// <summary>
    /// Listens before the base launch, so that the first fetch is counted too.
    /// </summary>
    protected override void Launch()
    {
        // The texts are compared whole, so this has to stay in step with the log's wording.
        string fetch = $"Request: type {TwkMasterServerMsgType.GetInventoryData}";
        Log.written += (_, text) =>
        {
            if (text == fetch) Interlocked.Increment(ref fetches);
        };
        base.Launch();
    }

    protected override void Play()
    {
        Step("A Warden arrives with plenty", ArriveWithPlenty);
        Step("The inventory pages by eight, and sorting keeps the selection", SortInventory);
        Step("Selling three of a stack pays three times its price", SellSap);
        Step("A weapon changes the statistics, and a costume the turning preview", Dress);
        Step("A ring or a card that is put into another slot leaves its first", MoveRingAndCard);
        Step("An upgrade charges its price", UpgradeRifle);
        Step("A limit break marks the card's name", BreakLimit);
        Step("A node opens its children, and the tree stays where it was", Train);
        Step("The daily free draw goes once it is used", DrawForFree);
        Step("Ten prizes turn up one by one, and duplicates into their worth", DrawTen);
        Step("The market asks first, and then shows the offer as owned", Buy);
        Step("What costs too much is refused", FailToBuy);
        Step("Both ends restart", () =>
        {
            // Noted before the server is killed, and read back by FindAllKept.
            Share("purse", $"{money.gold} {money.diamond}");
            KillServer();
            StartServer();
            RestartGame(byKilling: true);
        });
        Step("The loadout and the upgrades have been kept", FindAllKept);
        Step("The hero wears them in the next stage", EnterStage);
    }

    /// <summary>
    /// Serves for the preview in the menu and for the player in the stage, since both carry the
    /// costume under a mounting point.
    /// </summary>
    static bool WearsCostume(Component model) => model.FindInChildren<CostumeMountingPoint>() != null;

    void SortInventory()
    {
        var grid = Open<InventoryItemGrid>("Inventory");
        ExpectEqual(8, grid.GetElementInfos().Count);
        Click(grid.nextPageButton);
        // The second page holds the rest, which assumes 9 to 16 entries: 13 would give 8 and 5.
        ExpectEqual(grid.currentData!.Count - 8, grid.GetElementInfos().Count);

        Pick(grid, "Copper Band");
        Click(grid.sortButton!);
        Click("Rarity");
        Click("Confirm");
        ExpectEqual(Rarity.Unique, grid.currentData[0].GetRarity());
        // The order changes around the band, and the selection must follow the entry, not its
        // cell.
        ExpectEqual("Copper Band", grid.selectedItem?.data?.GetName());
    }

    void SellSap()
    {
        var grid = Open<InventoryItemGrid>("Materials");
        (int gold, uint sap, int fetched) = (money.gold, Held(Sap), fetches);
        Pick(grid, Sap);
        WaitForText("Sells For");

        // Gold has no item, and so no price.
        ItemDisplayer.Show(new MaterialData(InventoryType.Gold, 100));
        var popup = ItemDisplayer.instance!;
        WaitUntil(() => popup.content.isActiveInScene);
        RunSeconds(0.3f);
        Expect(popup.sellPriceText.entity.isActiveInScene && shownTexts.Contains("---"), "no sell price for gold");
        Click(popup.backButton);
        Click("Sell");
        var track = WaitForWidget("Slider").FindInChildren<Image>()!.rect.screenArea;
        // The slider covers the whole stack, so 3 of 60 lies a twentieth of the way along the
        // track.
        ClickAt(new(track.x + track.width * 3 / sap, track.center.Y));
        ExpectEqual("3", grid.sellPopup.amountText.text);

        // Twice within one frame, before any answer can arrive.
        grid.sellPopup.sellButton.Click();
        grid.sellPopup.sellButton.Click();
        WaitUntil(() => !grid.sellPopup.entity.isActive);
        Settle();
        // Had the second click counted, six would have been paid for and gone.
        ExpectEqual(gold + 3 * Item(Sap).sellPrice.price.gold, money.gold);
        ExpectEqual(sap - 3, grid.selectedItem?.data?.GetCount());
        ExpectPushedAlone(fetched);
    }

    void Dress()
    {
        GoHome();
        var attack = OpenEditor().editorPage.characterStatsUI.atkText!;
        string before = attack.text;
        Wear(EquipmentSlot.RangedWeapon, Rifle);
        Expect(attack.text != before, "the weapon to change the attack");

        var model = WaitFor<CharacterPreview>();
        // Without this check the one after the crown would prove nothing if a costume had been
        // there from the start.
        Expect(!WearsCostume(model));
        Wear(EquipmentSlot.CosHead, "Candle Crown");
        Expect(WearsCostume(model));

        var (facing, grip) = (model.transform.rotation, CentreOf(WaitForWidget("Preview")));
        Drag(grip, grip + new Vector2(60, 0));
        RunSeconds(1);
        Expect(Maths.Angle(facing, model.transform.rotation) > 30, "the drag to turn the hero");
    }

    void MoveRingAndCard()
    {
        Wear(EquipmentSlot.Ring1, Ring);
        // The account was given one such ring, so putting it into the second slot must empty the
        // first.
        Wear(EquipmentSlot.Ring2, Ring);
        ExpectEqual((null, Owned(Ring).id), (edited.ring1InventoryItemID, edited.ring2InventoryItemID));

        Click("Cards");
        uint? card = edited.skill1InventoryItemID;
        Pick(Open<SkillItemGrid>("Slot3"), entry => entry.inventoryItemId == card);
        Click("Equip");
        Click("Back");
        ExpectEqual((null, card), (edited.skill1InventoryItemID, edited.skill3InventoryItemID));
        ExpectEqual("", WaitFor<SkillSelectorUI>().slot1.nameText.text);
    }

    void UpgradeRifle()
    {
        GoHome();
        var screen = Open<UpgradeUI>("Upgrade");
        var detail = screen.upgradePanelUpgradeDetail;
        Click(screen.equipmentButton);
        Pick(screen.equipmentGrid, Rifle);
        // The label is one above the stored level: a fresh rifle has level 0 and shows 1, and
        // FindAllKept expects a stored 1 after one upgrade.
        ExpectEqual("Lv 1/6", detail.levelText.text);

        (int gold, string price, int fetched) = (money.gold, detail.costText.text, fetches);
        Click(detail.upgradeButton);
        Answer();
        ExpectEqual("Lv 2/6", detail.levelText.text);
        // The price is a text such as (gold)50, so the gold that went is put into the same form:
        // 9000 less 8950 gives (gold)50.
        ExpectEqual(price, $"(gold){gold - money.gold}");
        ExpectPushedAlone(fetched);
    }

    void BreakLimit()
    {
        var screen = UpgradeUI.instance!;
        var detail = screen.upgradePanelUpgradeDetail;
        Click("Back");
        Click(screen.upgradeCardButton);
        // Takes the first card listed, whichever it is, and so its name is read from the screen.
        Pick(screen.cardGrid, _ => true);
        string name = detail.itemNameText.text;
        Click(screen.limitBreakToggle);
        Click(detail.limitBreakButton);
        Answer();
        ExpectEqual($"{name} +1", detail.itemNameText.text);
    }

    void Train()
    {
        Click("Back");
        var screen = Open<UpgradeCharacterUI>("Heroes");
        var tree = screen.manager;
        string health = screen.statsUI!.hpText!.text;
        Click(tree.nodeUIs[0].nodeButton);
        tree.Get<ScrollView>().verticalPosition = 0.8f;
        var scrolled = tree.content.anchoredPosition;
        // An offset of zero would make the last check meaningless, since a tree that jumped back
        // to the top would pass it.
        Expect(scrolled.Y > 0, "the tree to be taller than its view");
        ExpectEqual(CharacterUpgradeNodeUI.UpgradeState.Locked, tree.nodeUIs[1].GetUpgradeState());

        Click(screen.levelupButton);
        Answer();
        ExpectEqual(CharacterUpgradeNodeUI.UpgradeState.Upgraded, screen.selectedNode?.GetUpgradeState());
        ExpectEqual(CharacterUpgradeNodeUI.UpgradeState.CanBeUpgraded, tree.nodeUIs[1].GetUpgradeState());
        Expect(screen.statsUI.hpText.text != health, "the node to raise the health");
        ExpectEqual(scrolled, tree.content.anchoredPosition);
    }

    void DrawForFree()
    {
        GoHome();
        var screen = Open<GachaUI>("Lucky Draw");
        // The free draw and the paid single draw take turns: one button hides while the other
        // shows.
        Expect(!screen.singleButton.button.entity.isActive);
        // A price of nothing reads the same in every language: a diamond and "x 0".
        ExpectEqual("(diamond) x 0", screen.dailyFreeButton.priceText.text);
        Click(screen.dailyFreeButton.button);
        WaitForText("Are you sure?");
        ExpectEqual("(diamond) x 0", MainMenuHelper.costConfirmDialog!.costText.text);
        Click("Yes");
        Click(screen.gachaResult.backButton);
        Expect(!screen.dailyFreeButton.button.entity.isActive && screen.singleButton.button.entity.isActive);
    }

    void DrawTen()
    {
        // With every card owned, each one that is drawn is a duplicate.
        ChangeAccount(state => Give(state, GameItemDatabase.instance.GetItemsOfType<SkillItem>()
            .Where(card => !state.items.Exists(owned => owned.itemID == card.id))));
        var screen = WaitFor<GachaUI>();
        // The condition itself draws, so the loop makes up to eight draws and fails when the
        // eighth has no duplicate either. The results of the last draw stay open for Buy to close.
        for (int draws = 1; CountDuplicatesOfTen(screen) == 0; draws++)
        {
            Expect(draws < 8, "a duplicate among so many prizes");
            Click(screen.gachaResult.backButton);
        }
    }

    /// <summary>
    /// Draws ten, checks the pace of the reveal and returns the number of duplicates. The waits
    /// follow the animation in order, so a new step has to go where its moment falls.
    /// </summary>
    int CountDuplicatesOfTen(GachaUI screen)
    {
        // Refilled before each draw, so that a further round can be paid for.
        ChangeAccount(state => state.currency.diamond = 2000);
        var (results, slots) = (screen.gachaResult, screen.gachaResult.multipleSummonResults);
        Click(screen.multipleButton.button);
        Click("Yes");
        ExpectEqual(10, WaitFor<GachaAnimation>().books.Count(book => book.bookObject.isActive));
        Expect(!screen.FindInParents<Canvas>()!.enabled, "the menu to make way for the scene");

        WaitUntil(() => results.entity.isActive);
        // The slots are awaited in turn, which gives ten times and, paired with their neighbours,
        // nine gaps of about 0.5 seconds.
        float[] shownAt = [.. slots.Select(slot => TimeWhen(() => slot.content.isActive))];
        Expect(shownAt.Zip(shownAt[1..]).All(pair => MathF.Abs(pair.Second - pair.First - 0.5f) < 0.05f),
            "cards 0.5 s apart");

        // At 2.4 seconds after the last card the duplicates must not have turned yet; they do so
        // before Back can be clicked.
        RunSeconds(2.4f);
        var duplicates = Array.FindAll(slots, slot => slot.prize is { duplicateItems.Length: > 0 });
        Expect(duplicates.All(slot => slot.card.data is EquipmentData), "duplicates to stay up for two seconds");
        float done = TimeWhen(() => results.backButtonCanvasGroup.catchesPointer);
        Expect(duplicates.All(slot => slot.card.data is MaterialData), "duplicates to turn into their worth");
        // Back comes 3 seconds after the last card and half a second later for each duplicate:
        // with two of them, 4 seconds, give or take 0.3.
        Expect(MathF.Abs(done - shownAt[^1] - 3 - 0.5f * duplicates.Length) < 0.3f, "Back to come last");
        return duplicates.Length;

        float TimeWhen(Func<bool> condition)
        {
            WaitUntil(condition);
            return Clock.time;
        }
    }

    void Buy()
    {
        Click(WaitFor<GrachaResultUI>().backButton);
        GoHome();
        Open<ShopUI>("Market");
        Click("Costumes");
        int diamonds = money.diamond;
        Click(Offer("Festival Cloak").buyButton);
        WaitForText("Purchase Festival Cloak for (diamond)150?");
        Answer("No");
        ExpectEqual(diamonds, money.diamond);

        // Counted from here, since account edits fetch the inventory too.
        int fetched = fetches;
        Click(Offer("Festival Cloak").buyButton);
        Answer();
        ExpectEqual(diamonds - 150, money.diamond);
        Expect(Offer("Festival Cloak") is { ownedIndicator.isActive: true, buyButton.interactable: false });
        ExpectPushedAlone(fetched);
    }

    void FailToBuy()
    {
        ChangeAccount(state => state.currency.diamond = 5);
        Click(Offer("Moonlit Spirit").buyButton);
        Answer();
        WaitForText("Not Affordable");
        Expect(money.diamond == 5 && Offer("Moonlit Spirit").buyButton.interactable);
    }

    void FindAllKept()
    {
        ReachMainMenu();
        ExpectEqual(Shared("purse"), $"{money.gold} {money.diamond}");
        ExpectBarShowsPurse();
        OpenEditor();
        ExpectEqual(Owned(Rifle).id, edited.rangedWeaponInventoryItemID);
        ExpectEqual(1u, Owned(Rifle).level);
        Expect(EquipmentMenuUI.characterUpgradeState!.IsUpgraded(0));
        Expect(WearsCostume(WaitFor<CharacterPreview>()));
    }

    void EnterStage()
    {
        // Worked out in the menu before the stage loads, to be compared with the player's own
        // value there.
        var expected = EquipmentMenuUI.CalculateCharacterAttribute()!;
        GoHome();
        StartStage("Market Square");
        // The costume is part of the condition, as it may be put on after the player appears.
        WaitUntil(() => Player.mine != null && WearsCostume(Player.mine));
        ExpectEqual(expected.rangedAttackDamage, Player.mine!.GetCharacterAttribute().rangedAttackDamage);
    }

    /// <summary>The server's pushes alone have brought the change to the currency bar, without a fetch.</summary>
    void ExpectPushedAlone(int fetchesBefore)
    {
        ExpectEqual(fetchesBefore, fetches, "the inventory fetches");
        ExpectBarShowsPurse();
    }

    static void ExpectBarShowsPurse()
    {
        var bars = Scenes.FindAll<PlayerDataUI>().FindAll(bar => bar.goldText.entity.isActiveInScene);
        // An empty list would pass the loop without a check.
        Expect(bars.Count > 0, "a currency bar in view");
        foreach (var bar in bars)
            ExpectEqual($"{money.gold} {money.diamond}", $"{bar.goldText.text} {bar.diamondText.text}");
    }
}
