/*
 * Checks how inventory records become names, prices, equipped marks and descriptions, and how
 * grids, cells and detail panels show them. The constructor makes a database of three items the
 * current instance, and records refer to those items by number, so a record made with Stored finds
 * its item there. Widget tests build their screens from BareWidgets, fill them through Init, Show
 * or RefreshGrid and read the texts and buttons. The edited loadout is static and is cleared after
 * each test.
 */
using System.Globalization;
using Thornwick.Data;
using Thornwick.UI;
using ZuEngine.UI;

namespace Thornwick.Tests;

public sealed class EntryTests : EngineTest
{
    const uint SapID = 1, RingID = 2, CardID = 3, UnknownID = 99;

    public EntryTests()
    {
        var sap = new ConsumableItem { id = SapID, itemNameKey = "Sap", richTextIconName = "(sap)" };
        var ring = new RingItem { id = RingID, itemNameKey = "Band" };
        (ring.sellPrice.price, ring.sellPrice.consumablePrice) = (new() { gold = 10 }, [new(sap, 2)]);
        var card = new SkillItem { id = CardID, itemNameKey = "Volley" };
        // The number of setups is the highest limit break, the 4 in "+3/4".
        card.skillLimitBreakSetups.limitBreakSetups = [new(), new(), new(), new()];
        new GameItemDatabase { items = [sap, ring, card] }.BecomeInstance();
    }

    public override void Dispose()
    {
        // Static, so a loadout left here would reach the tests that run later.
        EquipmentMenuUI.characterEquipmentData = default;
        base.Dispose();
    }

    [Fact]
    public void ARecordWhoseItemIsUnknownGivesNeutralAnswers()
    {
        BaseInventoryData[] entries =
        [
            new MaterialData(new ConsumableAmount { consumableItemID = UnknownID, count = 2 }),
            Stored(7, UnknownID, InventoryItemType.Equipment),
        ];
        Assert.All(entries, entry => Assert.Equal(
            ("", "", "", null, Rate.three, Rarity.Normal, "---"),
            (entry.GetName(), entry.GetRichTextName(), entry.GetDesc(), entry.GetIcon(), entry.GetRate(),
                entry.GetRarity(),
                entry.GetSellPriceRichText())));
    }

    [Fact]
    public void APictureThatIsNamedButNotAtHandShowsNothingAndOnlyAnUnnamedOneFallsBack()
    {
        var fallback = new Sprite { name = "Default card" };
        new UISettingDocument { defaultMaterialCardImage = fallback }.BecomeInstance();
        var away = new RingItem { id = 5, itemNameKey = "Loop" };
        (away.cardImageSprite.assetBundleName, away.cardImageSprite.assetName) = ("cards/away", "Loop");
        (away.icon.assetBundleName, away.icon.assetName) = ("icons/away", "Loop");
        var shown = new Sprite { name = "Loop card icon" };
        (away.cardIconSprite.assetBundleName, away.cardIconSprite.assetName) = ("icons/here", "Loop");
        away.cardIconSprite.SetAsset(shown);

        var entry = new EquipmentData(away);
        // The card image and the icon name an asset that is not loaded, so they give null and log
        // an error, not the fallback. The card icon has been given its asset and shows it. Item 6
        // names no asset at all, and only that brings the default.
        Assert.Equal(
            (null, null, shown), (entry.GetCardImageSprite(true), entry.GetIcon(), entry.GetCardIconSprite(true)));
        Assert.Equal(fallback, new EquipmentData(new RingItem { id = 6 }).GetCardImageSprite(true));
        AssertErrorLogged("Asset Bundle cards/away is not loaded yet");
        AssertErrorLogged("Asset Bundle icons/away is not loaded yet");
    }

    [Fact]
    public void ACardIsNamedWithItsLimitBreaks()
    {
        var broken = new EquipmentData(
            new TwkInventoryItemData { itemID = CardID, itemType = InventoryItemType.Skill, limitBreakLevel = 3 });
        Assert.Equal(("Volley +3", "Volley +3/4"), (broken.GetName(), broken.GetLimitBreakName()));
        // At limit break level 0 the name has no suffix.
        Assert.Equal("Volley", Stored(1, CardID, InventoryItemType.Skill).GetName());
    }

    [Fact]
    public void ASellPriceIsMultipliedWithoutChangingTheItem()
    {
        var ring = Stored(5, RingID, InventoryItemType.Equipment);
        // The tripled price is asked for first. Had it changed the item, the second text would
        // read 30 and 6 as well, not 10 and 2.
        Assert.Equal(
            ("(gold)30 (sap)6", "(gold)10 (sap)2"), (ring.GetSellPriceRichText(3), ring.GetSellPriceRichText()));
    }

    [Fact]
    public void OnlySingleThingsAreFoundInTheEditedLoadout()
    {
        // The loadout holds the numbers of records, not of items. Ring 2 is given a record number
        // equal to the sap's item number on purpose: the ring record with that number is equipped,
        // while the stack of sap must not be taken for it.
        EquipmentMenuUI.characterEquipmentData = new() { ring2InventoryItemID = SapID, skill3InventoryItemID = 8 };
        Assert.True(Stored(SapID, RingID, InventoryItemType.Equipment).IsItemEquipped(out var ringSlot, out _));
        Assert.True(Stored(8, CardID, InventoryItemType.Skill).IsSkillEquipped(out var cardSlot, out _));
        Assert.Equal((EquipmentSlot.Ring2, SkillSlot.Slot3), (ringSlot, cardSlot));
        Assert.False(new MaterialData(new ConsumableAmount { consumableItemID = SapID }).IsEquipped());
    }

    /// <summary>
    /// The multiplier scales every figure, and 0.25 is rounded to 0.3. Major damage has no element
    /// mark. An elemental origin of 0 drops the whole elemental part, even though its own
    /// multiplier is not zero, and if nothing is left the text is a plain 0.
    /// </summary>
    [Theory]
    [InlineData(ElementalDamageType.Fire, 20, 1, "100 and 1.5x and (fire)20 and (fire)0.3x")]
    [InlineData(ElementalDamageType.Major, 20, 2, "200 and 3x and 40 and 0.5x")]
    [InlineData(ElementalDamageType.Water, 0, 1, "100 and 1.5x")]
    [InlineData(ElementalDamageType.Fire, 20, 0, "0")]
    public void DamageIsDescribedPartByPart(
        ElementalDamageType element, uint origin, float multiplier, string expected) =>
        Assert.Equal(expected, DescriptionHelper.ToDescription(new DamageSource
        {
            baseDamageType = BaseDamageType.Ranged,
            baseDamageOrigin = 100,
            baseDamageMultiplier = 1.5f,
            elementalDamageType = element,
            elementalDamageOrigin = origin,
            elementalDamageMultiplier = 0.25f,
            elementalDamageMultiplierForWeapon = 0,
        }, multiplier));

    /// <summary>
    /// The share is healed once every half second, so 0.02 becomes 4% a second, and 8% with a
    /// multiplier of 2. A part that is zero is left out.
    /// </summary>
    [Theory]
    [InlineData(50, 0.02f, 1, "50 and 4%/s")]
    [InlineData(0, 0.02f, 2, "8%/s")]
    [InlineData(50, 0, 1, "50")]
    [InlineData(50, 0.02f, 0, "0")]
    public void AHealIsItsAmountAndItsShareASecond(float origin, float percentage, float multiplier, string expected) =>
        Assert.Equal(expected, DescriptionHelper.ToDescription(
            new HealSource { healAmountOrigin = origin, healPercentage = percentage }, multiplier, healInterval: 0.5f));

    /// <summary>
    /// The type decides the form: a skill slot of 1 reads "1", not "100%". At most one decimal is
    /// kept.
    /// </summary>
    [Theory]
    [InlineData(CharacterAttributeType.HealthSteal, 0.05f, "5%")]
    [InlineData(CharacterAttributeType.ChainLightning, 0.125f, "12.5%")]
    [InlineData(CharacterAttributeType.Armor, 12.34f, "12.3")]
    [InlineData(CharacterAttributeType.SkillSlot, 1, "1")]
    public void SharesAreShownAsPercentages(CharacterAttributeType type, float value, string expected) =>
        Assert.Equal(expected, DescriptionHelper.GetEquipmentAttributeValue(type, value));

    /// <summary>
    /// The culture sets the decimal sign, but thousands are not grouped: German gives 1320, not
    /// 1.320. The empty name is the invariant culture.
    /// </summary>
    [Theory]
    [InlineData("es-ES", CharacterAttributeType.ChainLightning, 0.125f, "12,5%")]
    [InlineData("es-ES", CharacterAttributeType.Armor, 12.34f, "12,3")]
    [InlineData("de-DE", CharacterAttributeType.Health, 1320, "1320")]
    [InlineData("en-GB", CharacterAttributeType.Armor, 12.34f, "12.3")]
    [InlineData("", CharacterAttributeType.Armor, 12.34f, "12.3")]
    public void NumbersAreWrittenInThePlayersCulture(
        string culture, CharacterAttributeType type, float value, string expected)
    {
        Device.culture = Device.CultureOf(CultureInfo.GetCultureInfo(culture));
        Assert.Equal(expected, DescriptionHelper.GetEquipmentAttributeValue(type, value));
        // Formatting takes the culture from Device, so the thread's own culture has to stay as it
        // was.
        Assert.Equal(CultureInfo.InvariantCulture, CultureInfo.CurrentCulture);
    }

    [Fact]
    public void AGridFollowsItsFocusToAnotherPageAfterASort()
    {
        var grid = BareWidgets.ItemGrid();
        var entries =
            Enumerable.Range(1, 17).Select(id => Stored((uint)id, RingID, InventoryItemType.Equipment)).ToList();
        grid.RefreshGrid(entries, entries[0]);
        // With eight entries to a page, 17 fill two pages and leave one on the third. The grid's
        // own order puts the first entry last, so focusing it opens page 3, where there is no next
        // page.
        Assert.Equal((3, 1, false), (grid.currentPage, grid.GetElementInfos().Count, grid.nextPageButton.interactable));

        // Swapping the arguments reverses the order. The focused entry becomes the first, and the
        // grid has to turn to page 1 to keep showing it.
        grid.OnSort(new ItemSorter(SortBy.Obtain) { comparisons = [(a, b) => InventorySorter.Obtain(b, a)] }, null);
        Assert.Equal((1, entries[0]), (grid.currentPage, grid.selectedItem!.data));
    }

    [Fact]
    public void ACellFilledOnAHiddenPageGoesBackToItsOwnIconAndNotToTheFirstEntrys()
    {
        var blank = new Sprite { name = "Blank" };
        var page = new Entity("Page", new UIRect()) { isActive = false };
        var place = new Entity("Cell", new UIRect());
        // Done before the cell is added, so the cell does not wake until the page is shown. Init
        // therefore runs first, and the cell must note its own icon there: if it did so on waking,
        // it would take the sap's picture for its own.
        place.transform.SetParent(page.transform);
        var cell = place.Add(new BaseInventoryDataComponent { icon = BareWidgets.Part(new Image { sprite = blank }) });

        cell.Init(new MaterialData(InventoryType.Consumable, 5) { icon = new Sprite { name = "Sap" } }, null);
        page.isActive = true;
        cell.Reset();
        Assert.Equal(blank, cell.icon!.sprite);
    }

    [Fact]
    public void TheKindAndTheLevelMarkReadAsTheyStandAndNoPriceReadsAsDashes()
    {
        // Both terms have translations, so a kind or level mark that went through localization
        // would read "Band" or "Level 1" instead of "Ring" and "Lv1".
        Localization.AddSource(new()
        {
            languages = ["English"],
            entries = [new() { term = "Ring", texts = ["Band"] }, new() { term = "Lv", texts = ["Level "] }],
        });
        var frame = BareWidgets.Part(new InventoryItemInfoFrame
        {
            selectedItem = BareWidgets.Part(new BaseInventoryDataComponent()),
            itemNameText = BareWidgets.Part(new Text()),
            itemTypeText = BareWidgets.Part(new Text()),
            sellPriceText = BareWidgets.Part(new Text()),
        });
        var cell = BareWidgets.Part(new InventoryDataComponent
        {
            countText = BareWidgets.Part(new Text()),
            countTextBackgound = new Entity("Count"),
            levelText = BareWidgets.Part(new Text()),
            starsParent = new Entity("Stars", new UIRect()).transform,
        });
        cell.Init(Stored(5, RingID, InventoryItemType.Equipment), null);

        frame.Show(cell);
        var price = frame.sellPriceText!;
        Assert.Equal(("Ring", "(gold)10 (sap)2", "Lv1"), (frame.itemTypeText.text, price.text, cell.levelText.text));
        frame.Show(null);
        Assert.Equal(("", "---", true), (frame.itemTypeText.text, price.text, price.entity.isActive));
    }

    [Fact]
    public void TheEquipButtonOfADetailWithNoEntryEquipsNothing()
    {
        // Without an entry the button is still offered, and the big picture keeps the entry that it showed last.
        var detail = Detail();
        var shown = BareWidgets.Part(new BaseInventoryDataComponent());
        shown.Init(Stored(5, RingID, InventoryItemType.Equipment), null);
        var equipped = new List<BaseInventoryData?>();
        // Records the entry that each press hands over, so a press that passed on the one still
        // held by the picture would add a second item to the list.
        detail.onEquipped += (_, item) => equipped.Add(item.data);

        detail.Show(shown, allowEquipItem: true);
        detail.equipButton!.onClick.Raise();
        detail.Show(null, allowEquipItem: true);
        detail.equipButton.onClick.Raise();
        Assert.Equal([shown.data], equipped);
    }

    /// <summary>
    /// Whether the entry can be equipped picks the button that is shown, and a missing entry or an
    /// unmet requirement locks both. The last row is not fulfilled either, yet its buttons stay
    /// pressable: where equipping is not allowed they are hidden and their lock is not touched.
    /// </summary>
    [Theory]
    [InlineData(false, true, true, false, "shown locked, hidden locked")]
    [InlineData(true, true, true, true, "shown pressable, hidden pressable")]
    [InlineData(true, false, true, true, "hidden pressable, shown pressable")]
    [InlineData(true, false, false, false, "hidden pressable, hidden pressable")]
    public void TheEquipButtonsFollowTheEntryAndAreLeftAloneWhereEquippingIsNotAllowed(
        bool isItemExist, bool canEquip, bool allowEquipItem, bool fulfilled, string expected)
    {
        var detail = Detail();
        detail.UpdateEquipButton(isItemExist, canEquip, allowEquipItem, fulfilled);
        Assert.Equal(expected, $"{Looks(detail.equipButton!)}, {Looks(detail.unequipButton!)}");

        static string Looks(Button button) =>
            $"{(button.entity.isActive ? "shown" : "hidden")} {(button.interactable ? "pressable" : "locked")}";
    }

    static BaseInventoryItemDetail Detail() => BareWidgets.Part(new BaseInventoryItemDetail
    {
        selectedItem = BareWidgets.Part(new BaseInventoryDataComponent()),
        itemNameText = BareWidgets.Part(new Text()),
        itemTypeText = BareWidgets.Part(new Text()),
        descText = BareWidgets.Part(new Text()),
        equipButton = BareWidgets.Part(new Button()),
        unequipButton = BareWidgets.Part(new Button()),
    });

    /// <summary>
    /// The first number is the record's own, which loadouts refer to; the second is that of its
    /// item in the database.
    /// </summary>
    static EquipmentData Stored(uint id, uint itemID, InventoryItemType type) =>
        new(new TwkInventoryItemData { id = id, itemID = itemID, itemType = type });
}
