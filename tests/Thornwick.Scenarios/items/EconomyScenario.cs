/*
 * Takes one account from the first hero through gear, prizes, a stage, the upgrade graph and the
 * news, and checks client and server against each other. Play fixes the order, and the methods
 * lean on it: UpgradeCuirass starts in the editor that BuyFirstHero opened, and the cuirass it
 * equips is worn in the stages of PlayStages. Many checks call the network API through Request,
 * past the buttons, so that the server's own answer is seen.
 */
using Thornwick.Data;
using Thornwick.Notification;
using Thornwick.UI;
using Thornwick.Utils;

namespace Thornwick.Scenarios;

/// <summary>The design data at work: what is bought, worn, drawn and earned has its effect on both ends.</summary>
public sealed partial class EconomyScenario : ItemScreensScenario
{
    const string Cuirass = "Gate Cuirass", Crown = "Briar Crown", Hero = "The Warden";

    /// <summary>The cuirass's 220 after three steps of 30 each.</summary>
    const float UpgradedHealth = 310;

    protected override void Play()
    {
        Step("The first hero comes dressed, and closes both offers", BuyFirstHero);
        Step("Upgraded gear shows its affixes and its raised attributes", UpgradeCuirass);
        Step("Gear above the hero's level says so in red", TryCrown);
        Step("Ten prizes are what the inventory receives", DrawTen);
        PlayStages();
        Step("A node with two parents needs both", BuyNodes);
        Step("The news are read", () =>
        {
            Click("News");
            Click("Close");
            // The restart makes ReadNews check marks that were stored, and not ones still in
            // memory.
            RestartGame();
        });
        Step("They stay read, and a new notice comes first", ReadNews);
    }

    void BuyFirstHero()
    {
        ArriveWithPlenty();
        var offers = BasicSettings.instance.firstCharacterSettings;
        Expect(!offers.heroAItem!.IsAvailableToPurchase() && !offers.heroBItem!.IsAvailableToPurchase());
        ExpectEqual(PurchaseResult.Inavlid, Request<PurchaseResult>(offers.heroBItem.Purchase));

        OpenEditor();
        ExpectEqual(
            (Owned("Watch Rifle").id, Owned("Felt Hat").id, Owned("Leather Jerkin").id),
            (edited.rangedWeaponInventoryItemID, edited.headInventoryItemID, edited.bodyInventoryItemID));
        Expect(edited is { skill1InventoryItemID: not null, skill2InventoryItemID: not null });
    }

    void UpgradeCuirass()
    {
        static uint Affix(string name) =>
            GameItemDatabase.instance.items.OfType<AffixItem>().First(each => each.name == name).id;

        ChangeAccount(state =>
        {
            Give(state, Item(Cuirass));
            // Give appends, so the last item is the new cuirass.
            var variation = state.items[^1].equipmentVariationData!;
            variation.prefixData = new() { prefixID = Affix("Keen") };
            variation.suffixData = new() { suffixID = Affix("Moon") };
        });
        // UpgradedHealth is right for three successful steps, and each request is answered before
        // the next is sent.
        for (int step = 0; step < 3; step++)
        {
            ExpectEqual(UpgradeResult.Success, Request<UpgradeResult>(done =>
                TwkNetworking.Inventory.UpgradeInventoryItem(
                    Owned(Cuirass).id, InventoryItemUpgradeType.Normal, done)));
        }

        Pick(Open<InventoryItemGrid>("Gear/Grid/Body"), Cuirass);
        WaitForText($"Keen Moon {Cuirass}");
        WaitForText($"Health  {UpgradedHealth}");
        Click("Equip");
    }

    /// <summary>
    /// The crown is looked at but not equipped. EnterWearingCrown later writes it into the loadout
    /// directly.
    /// </summary>
    void TryCrown()
    {
        Click("Back");
        Pick(Open<InventoryItemGrid>("Gear/Grid/Head"), Crown);
        WaitForText($"<color={Color.red.ToHex()}>Required Level 5</color>");
    }

    void DrawTen()
    {
        GoHome();
        ChangeAccount(state =>
        {
            state.currency.diamond = 100_000;
            Give(state, GameItemDatabase.instance.GetItemsOfType<SkillItem>()
                .Where(card => !state.items.Exists(owned => owned.itemID == card.id)));
        });
        // The condition draws ten prizes whenever it is polled, and the frame limit keeps a run
        // without duplicates from going on for good.
        WaitUntil(DrawsADuplicate, mostFrames: 20);
    }

    /// <summary>
    /// Draws once and proves that the inventory grew by what the prizes say, then tells whether a
    /// duplicate was among them. The purse, the goods and the item count must be read before the
    /// request, as they are the base of the comparison.
    /// </summary>
    bool DrawsADuplicate()
    {
        var pool = PrizePoolDatabase.instance.GetItemsOfType<PrizePool>().First(each => !each.forTutorial);
        int itemsBefore = TwkNetworking.Inventory.items.Count(), goldBefore = money.gold;
        uint goodsBefore = Held(Sap) + Held(Ember);
        var prizes = Request<TwkLuckyDrawPrizeResult?>(
            done => TwkNetworking.Inventory.LuckyDraw(pool, LuckyDrawType.Multiple, (_, drawn) => done(drawn)))!.prizes;
        ExpectEqual(10, prizes.Count);

        int gold = prizes.Sum(prize => prize.currencyAmount.gold);
        List<ConsumableItemAmount> goods = [.. prizes.SelectMany(prize => prize.consumableAmount)];
        GameItem[] duplicates = [.. prizes.SelectMany(prize => prize.duplicateItems)];
        // A duplicate adds no item but its compensation: 200 gold among the prizes and two
        // duplicates worth 50 each must raise the purse by 300.
        foreach (var duplicate in duplicates)
        {
            duplicate.GetDuplicateCompensation(out var currency, out var consumables);
            gold += currency.gold;
            goods.AddRange(consumables);
        }

        // New records are expected at the end of the inventory, in the order of the prizes.
        Expect(TwkNetworking.Inventory.items.Skip(itemsBefore).Select(owned => owned.itemID)
            .SequenceEqual(prizes.SelectMany(prize => prize.items).ToIDs()));
        ExpectEqual(goldBefore + gold, money.gold);
        ExpectEqual(goodsBefore + goods.Sum(each => each.count), Held(Sap) + Held(Ember));
        return duplicates.Length > 0;
    }

    void BuyNodes()
    {
        var graph = ((CharacterItem)Item(Hero)).characterUpgradeGraph!;
        uint joint = graph.GetCharacterUpgradeNodes().Select(node => node.uniqueIdentifier)
            .First(node => graph.GetParentList(node).Count == 2);
        var parents = graph.GetParentList(joint);

        Expect(Buy(0) != null);
        // The operands run from left to right, so the first parent is bought before the joint is
        // tried. With one parent of two, both the client's rule and the server must refuse.
        Expect(!graph.CanUpgrade(Buy(parents[0])!, joint) && Buy(joint) == null);
        Expect(graph.CanUpgrade(Buy(parents[1])!, joint) && Buy(joint) != null);

        // Gives the new state, or null when the server's result is anything but Success.
        CharacterUpgradeState? Buy(uint node) => Request<CharacterUpgradeState?>(done => TwkNetworking.Inventory
            .UpgradeCharacter(Owned(Hero).id, node, (result, state) =>
                done(result == UpgradeResult.Success ? state : null)));
    }

    void ReadNews()
    {
        ReachTitle();
        Expect(NotificationDatabase.GetAllNotification().All(notice => notice is { IsRead: true, IsNew: false }));

        var late = new NotificationItem { id = 1, titleKey = Hero, createdDate = new(2020, 1, 1) };
        // Added after the others were read, this notice is the unread one that the page must open
        // with.
        NotificationDatabase.instance.items.Add(late);
        Click("News");
        ExpectEqual(late.title, Notification.NotificationUI.instance!.titleText.text);
    }
}
