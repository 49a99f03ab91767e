using Thornwick.Data;
using Thornwick.UI;

namespace Thornwick.Scenarios;

/// <summary>
/// A new guest plays the whole game with the keyboard and the mouse alone: the introduction, the Gatehouse, the first
/// chapter and the boss, spending what each stage pays before the next.
/// </summary>
public class CampaignScenario : ItemScreensScenario
{
    /// <summary>The first hero that is chosen, and the gun that the market sells for them.</summary>
    protected virtual (bool isLamplighter, string gun) choice => (false, Rifle);

    /// <summary>Where each stage's time went: on the way, and in each of its fights.</summary>
    readonly StageTimeSplit split = new();

    protected override void Play()
    {
        var sight = WatchHeroSight();
        WatchEveryFrame(split.Watch);
        PlayGatehouse("Wren", choice.isLamplighter, ExpectAFight);
        Step("The captain's tour pays the Gatehouse's mission and ends on the first stage", FollowCaptainsTour);
        Step("A newcomer wins Market Square as they come", () =>
        {
            Click("Play");
            Click("Play Alone");
            Win("Market Square");
        });
        Step("The helm that it paid is worn", () =>
        {
            WaitForIdleMenu();
            OpenEditor();
            Wear(EquipmentSlot.Head, "Watch Helm");
            ExpectEqual("Watch Helm", NameOf(edited.headInventoryItemID));
        });
        Step("The day's free book is drawn", DrawForFree);
        Step("A better gun is bought and wielded", () =>
        {
            Buy("Equipment", choice.gun);
            GoHome();
            OpenEditor();
            Wear(EquipmentSlot.RangedWeapon, choice.gun);
            Expect(Scenes.FindAll<HeldWeaponLooks>().Exists(held => held.renderer.mesh != held.plain),
                "the hero to hold the new gun, not the one that they started with");
        });
        Step("The hero trains as far as the purse goes", Train);
        Step("The story of Candle Lane is told", () =>
        {
            GoHome();
            OpenStage("A Light in the Window");
            Click("Yes");
            ReadStory();
            WaitUntil(() => RewardPopup.instance!.content.isActive);
            RunSeconds(2);
            Tap(Key.Enter);
            WaitForScene("MainMenu");
        });
        Step("The maze's lanterns are lit", () =>
        {
            WaitForIdleMenu();
            Expect(!StageNamed("The Briar Heart").IsAvailable());
            StartStage("The Hedge Maze");
            Win("The Hedge Maze");
        });
        Step("The cuirass and the ring that the chapter paid are worn", () =>
        {
            WaitForIdleMenu();
            OpenEditor();
            Wear(EquipmentSlot.Body, "Gate Cuirass");
            Wear(EquipmentSlot.Ring1, Ring);
            ExpectEqual(
                ("Gate Cuirass", Ring), (NameOf(edited.bodyInventoryItemID), NameOf(edited.ring1InventoryItemID)));
        });
        Step("The hero trains again", Train);
        Step("The gun is improved at the workshop", UpgradeGun);
        Step("The Briar Hulk falls", () =>
        {
            GoHome();
            StartStage("The Briar Heart");
            ExpectAFight(AdvanceToVictory());
        });
        Step("The afterward story ends in town", () =>
        {
            LeaveResults();
            ReadStory();
            WaitForScene("MainMenu");
        });
        Step("The hero is seen through the fights of every stage", () => sight.Expect());
    }

    static string NameOf(uint? owned) => GameItemDatabase.instance.GetItemByID<GameItem>(
        TwkNetworking.Inventory.items.Single(record => record.id == owned).itemID)!.name;

    /// <summary>Waits for the storytelling scene to begin its story, and reads it to the end.</summary>
    void ReadStory()
    {
        WaitForScene("Storytelling");
        WaitUntil(StoryBlockRunner.IsPlaying);
        ReadStoryUntil(() => !StoryBlockRunner.IsPlaying());
    }

    void Win(string stage)
    {
        WaitForScene(StageNamed(stage).scene.sceneName);
        ExpectAFight(AdvanceToVictory());
        LeaveResults();
        WaitForScene("MainMenu");
    }

    /// <summary>
    /// A stage that the bot wins without a scratch did not fight back, and fails as a lost one does.
    /// </summary>
    void ExpectAFight(Victory won)
    {
        Note($"{won}: {split.Tell()}");
        Expect(won.isHurt, $"{won} to cost the hero some health, but it was won in {won.seconds:0} s with "
            + $"{won.health:0} of {won.maxHealth:0} left and never less than {won.leastHealth:0}");
    }

    void DrawForFree()
    {
        GoHome();
        var screen = Open<GachaUI>("Lucky Draw");
        var before = Holdings();
        Click(screen.dailyFreeButton.button);
        Click("Yes");
        Click(screen.gachaResult.backButton);
        Expect(Holdings() != before, "the book to hold a prize");

        // A prize that is owned already comes as its worth in gold or materials.
        static (int, uint, uint, int) Holdings() =>
            (TwkNetworking.Inventory.items.Count(), Held(Sap), Held(Ember), money.gold);
    }

    const string Purse = "Purse of Gold";

    static CurrencyAmount PriceOf(string offer) => MarketDatabase.instance.GetItemsOfType<GeneralMarketItem>()
        .Single(each => each.name == offer).saleData.price;

    /// <summary>Changes diamonds into gold at the market, until there is enough of it.</summary>
    void BuyGold(int enough)
    {
        GoHome();
        Open<ShopUI>("Market");
        Click("Exchange");
        while (money.gold < enough)
        {
            Expect(money.diamond >= PriceOf(Purse).diamond, "diamonds enough for a purse");
            int gold = money.gold;
            Click(Offer(Purse).buyButton);
            Answer();
            Expect(money.gold > gold, "the purse to pay");
        }
    }

    void Buy(string tab, string name)
    {
        BuyGold(PriceOf(name).gold);
        Click(tab);
        int gold = money.gold;
        Click(Offer(name).buyButton);
        Answer();
        Expect(money.gold < gold, "the market to charge for it");
    }

    /// <summary>
    /// Buys the open nodes of the tree one by one, as long as there are materials for them, changing diamonds into
    /// gold when that is what is short.
    /// </summary>
    void Train()
    {
        var screen = OpenTree();
        while (screen.manager.nodeUIs.FirstOrDefault(IsWithinReach) is { } node)
        {
            if (money.gold < node.node.currencyCost.gold)
            {
                if (money.diamond < PriceOf(Purse).diamond) break;
                BuyGold(node.node.currencyCost.gold);
                screen = OpenTree();
                continue;
            }

            ScrollIntoView(node.nodeButton.entity);
            Click(node.nodeButton);
            Click(screen.levelupButton);
            Answer();
            Expect(node.GetUpgradeState() == CharacterUpgradeNodeUI.UpgradeState.Upgraded, "the node to be bought");
        }

        int owned = screen.manager.nodeUIs.Count(node =>
            node.GetUpgradeState() == CharacterUpgradeNodeUI.UpgradeState.Upgraded);
        Log.Info($"Trained {owned} of {screen.manager.nodeUIs.Count} nodes, with {money.gold} gold left");

        static bool IsWithinReach(CharacterUpgradeNodeUI node) =>
            node.GetUpgradeState() == CharacterUpgradeNodeUI.UpgradeState.CanBeUpgraded
            && TwkNetworking.Inventory.IsAffordable(CurrencyAmount.Zero, node.node.consumableItemCost, null);
    }

    void UpgradeGun()
    {
        GoHome();
        var screen = Open<UpgradeUI>("Upgrade");
        var detail = screen.upgradePanelUpgradeDetail;
        Click(screen.equipmentButton);
        Pick(screen.equipmentGrid, choice.gun);
        ExpectEqual("Lv 1/6", detail.levelText.text);
        Click(detail.upgradeButton);
        Answer();
        ExpectEqual("Lv 2/6", detail.levelText.text);
    }

    UpgradeCharacterUI OpenTree()
    {
        GoHome();
        Click(Open<UpgradeUI>("Upgrade").characterButton);
        var screen = WaitFor<UpgradeCharacterUI>();
        Settle();
        return screen;
    }
}
