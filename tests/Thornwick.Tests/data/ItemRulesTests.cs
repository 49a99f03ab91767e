/*
 * Checks item rules that work on plain data: who may wear a ring, how amounts merge, how drawn
 * prizes resolve, how loadout slots become inventory records and how a rolled copy is named and
 * described. The tests build their items in memory, and those whose subject finds things by id
 * first make a small database the current one with BecomeInstance. The two static heroes serve
 * several tests, so a test must not alter them. Expected strings and lists pin the order of the
 * results as well as their content.
 */
using Thornwick.Data;
using Thornwick.Utils;

namespace Thornwick.Tests;

public sealed class ItemRulesTests : EngineTest
{
    /// <summary>
    /// The ids matter as much as the names: the wearer rows refer to the heroes as 1 and 2, and the
    /// prize test owns id 1 beforehand.
    /// </summary>
    static readonly CharacterItem warden = new() { id = 1, itemNameKey = "Warden" };
    static readonly CharacterItem lamplighter = new() { id = 2, itemNameKey = "Lamplighter" };

    /// <summary>
    /// A ring for level 5 and up (stored 4) that only the two heroes may wear, unless a term names them; the wearer is
    /// the character record of the given item id and level, id 9 naming no character.
    /// </summary>
    [Theory]
    [InlineData(4u, "", null, 0u, false, false, "Required Level 5\nRequire Warden/Lamplighter\n")]
    [InlineData(4u, "", 1u, 3u, false, true, "<color=FF0000>Required Level 5</color>\nRequire Warden/Lamplighter\n")]
    [InlineData(4u, "", 1u, 4u, true, true, "Required Level 5\nRequire Warden/Lamplighter\n")]
    [InlineData(4u, "The Heroes", 2u, 3u, false, true, "<color=FF0000>Required Level 5</color>\nRequire The Heroes\n")]
    [InlineData(0u, "", 3u, 9u, false, false, "<color=FF0000>Require Warden/Lamplighter</color>\n")]
    [InlineData(0u, "", 9u, 9u, false, false, "Require Warden/Lamplighter\n")]
    public void ARequirementNamesTheLevelFromOneAndTheCharactersAndRedsWhatIsNotMet(uint requiredLevel,
        string overrideTerm, uint? characterID, uint level, bool strictlyMet, bool metWithoutLevel, string text)
    {
        // Id 3 is a real character that is not on the ring's list, so its line turns red. Id 9 is
        // a ring, so a wearer with that id fails the requirement, yet the text stays plain, as it
        // does with no wearer at all.
        new GameItemDatabase { items = [warden, lamplighter, new CharacterItem { id = 3 }, new RingItem { id = 9 }] }
            .BecomeInstance();
        // Levels are stored from zero, so a stored 4 reads as "Level 5" and a wearer stored at 4
        // meets it while one at 3 does not. A stored 0 produces no level line.
        var ring = new RingItem
        {
            requiredLevel = requiredLevel,
            requiredCharacters = [warden, lamplighter],
            requiredCharactersTextOverride = overrideTerm,
        };
        TwkInventoryItemData? wearer = characterID is { } id ? new() { itemID = id, level = level } : null;

        // The override term replaces only the names in the text; which characters may wear the
        // ring still comes from the list, as Lamplighter's row shows.
        Assert.Equal(text, ring.GetRequirementDescription(wearer));
        // Strict checking includes the level and lenient checking only the character: Warden at
        // stored level 3 gives false and true. Without a wearer both are false, because the list
        // of characters cannot be met by no one.
        Assert.Equal(
            (strictlyMet, metWithoutLevel),
            (ring.IsRequirementFulfilled(wearer, strict: true), ring.IsRequirementFulfilled(wearer, strict: false)));
    }

    [Fact]
    public void AnItemWithoutRequirementsSaysNothingAndSuitsAnyoneOrNoOne()
    {
        // With no level and no characters set, even a strict check accepts a missing wearer, and
        // asking for the requirement check adds no text.
        var ring = new RingItem();
        Assert.Equal("", ring.GetRequirementDescription(null, 0, checkForRequirement: true));
        Assert.True(ring.IsRequirementFulfilled(null, 0, strict: true));
    }

    [Fact]
    public void FlatteningAddsLaterEntriesToTheFirstAndLeavesAListWithoutRepeatsAsItWas()
    {
        // Flatten changes the list in place. The second sap entry is added to the first, 2 + 3 =
        // 5, and sap keeps its earlier position ahead of ember.
        ConsumableItem sap = new() { id = 1 }, ember = new() { id = 2 };
        List<ConsumableItemAmount> repeated = [new(sap, 2), new(ember, 1), new(sap, 3)];
        repeated.Flatten();
        Assert.Equal([new(sap, 5), new(ember, 1)], repeated);

        // Ember has the higher id but stands first, so this also shows that flattening does not
        // sort.
        List<ConsumableItemAmount> distinct = [new(ember, 1), new(sap, 2)];
        distinct.Flatten();
        Assert.Equal([new(ember, 1), new(sap, 2)], distinct);
    }

    /// <summary>
    /// One pool whose box B is set up twice; the server's answer names prizes by (box id, index in the flattened box).
    /// </summary>
    [Fact]
    public void ADrawnPrizeIsADuplicateWhenOwnedBeforeOrGivenEarlierInTheSameDraw()
    {
        ConsumableItem sap = new() { id = 10 };
        SkillItem volley = new() { id = 11 }, beam = new() { id = 12 };
        // Each prize takes as many places as its count when the box is flattened: Card fills
        // indexes 0 and 1, Pair 2, Goods 3 and Old card 4. A drawn index refers to those places
        // and not to the four authored entries.
        var box = new PrizeBox
        {
            id = 1,
            prizes =
            [
                new() { name = "Card", count = 2, items = [volley] },
                new() { name = "Pair", count = 1, items = [beam, beam] },
                new() { name = "Goods", count = 1, items = [sap] },
                new() { name = "Old card", count = 1, items = [warden] },
            ],
        };
        new PrizePoolDatabase { items = [box] }.BecomeInstance();
        var pool = new PrizePool
        {
            prizeBoxes = [new() { prizeBox = box, rate = Rate.four }, new() { prizeBox = box, rate = Rate.two }],
        };
        // Eight draws give six prizes, because box 9 is not in the pool and index 5 lies past the
        // last place, 4; both are skipped without disturbing the order of the rest.
        List<LuckyDrawPrize> drawn = [At(1, 0), At(1, 1), At(1, 2), At(9, 0), At(1, 5), At(1, 3), At(1, 3), At(1, 4)];

        var prizes = LuckyDrawPrizes.Resolve(pool, drawn, [new() { itemID = warden.id }]).prizes;

        // The second Card is a duplicate because the first draw already gave skill 11, and Old
        // card is one because the warden was owned beforehand. The two beams of one Pair do not
        // count against each other, and a consumable drawn twice stays an ordinary item both
        // times.
        Assert.Equal(
            [
                "Card 3: [11] []", "Card 3: [] [11]", "Pair 3: [12 12] []", "Goods 3: [10] []", "Goods 3: [10] []",
                "Old card 3: [] [1]",
            ],
            prizes.Select(prize => $"{prize.name} {prize.rate}: [{Ids(prize.items)}] [{Ids(prize.duplicateItems)}]"));

        static LuckyDrawPrize At(uint boxID, uint prizeIndex) => new() { boxID = boxID, prizeIndex = prizeIndex };

        static string Ids(GameItem[] items) => string.Join(' ', items.Select(item => item.id));
    }

    [Fact]
    public void ALentItemBecomesAnInventoryRecordOfItsKindAndAnEmptySlotKeepsItsLevel()
    {
        // Slots left out here matter too: ToData must still give each of them an entry, with no
        // item id and level 0.
        var setup = new CustomPlayerSetup
        {
            character = new(warden, 3),
            skill1 = new(new SkillItem { id = 5 }, 2),
            ring1 = new(new RingItem { id = 7, variableEquipmentAttributes = [new()] }, 1),
            ring2 = new(null, 6),
        };

        // The record's kind follows the item's class. Only the ring gets variation data, and it is
        // the one item here that has a variable attribute to roll.
        Assert.Equal(
            [(1u, InventoryItemType.General, false), (5u, InventoryItemType.Skill, false),
                (7u, InventoryItemType.Equipment, true)],
            new IInventoryItemDataProvider[] { setup.character, setup.skill1, setup.ring1 }
                .Select(slot => slot.CreateInventoryItemData()!.Value)
                .Select(record => (record.itemID, record.itemType, record.equipmentVariationData != null)));
        Assert.Null(setup.ring2.CreateInventoryItemData());

        // The empty ring slot yields no inventory record, yet its data keeps level 6, so an item
        // id of null does not mean that the level is zero.
        var data = setup.ToData();
        Assert.Equal(
            [(1u, 3u), (5u, 2u), (null, 0u), (null, 0u), (null, 0u), (null, 0u), (null, 0u), (7u, 1u), (null, 6u)],
            new[] { data.character, data.skill1, data.skill2, data.skill3, data.weapon, data.head, data.body,
                data.ring1, data.ring2 }.Select(slot => (slot.itemID, slot.itemLevel)));
    }

    /// <summary>
    /// A copy that rolled a suffix, three values for two variable attributes, and two random attributes of which the
    /// pool (two armours, the first of which counts) knows one; the prefix it names is not in the database.
    /// </summary>
    [Fact]
    public void ACopyIsNamedAndDescribedByWhatItRolledThatTheItemStillKnows()
    {
        // A rolled value is a share of its range: 0.5 of 10 to 20 is 15 health, and 0.5 of 0 to 4
        // is 2 armor.
        var health = new EquipmentAttribute { type = CharacterAttributeType.Health, range = new(10, 20) };
        var armor = new EquipmentAttribute { type = CharacterAttributeType.Armor, range = new(0, 4) };
        var thorns = new SuffixItem { id = 30, itemNameKey = "of Thorns", equipmentAttribute = armor };
        new GameItemDatabase { items = [thorns] }.BecomeInstance();
        var ring = new RingItem
        {
            itemNameKey = "Ring",
            equipmentUpgradeSetups = { upgradeSetups = [new()] },
            equipmentAttributes = [new() { type = CharacterAttributeType.Mana, value = 10 }],
            variableEquipmentAttributes = [health, armor],
            randomAttributeCount = 1,
            possibleRandomEquipmentAttributes =
                [armor, new() { type = CharacterAttributeType.Armor, range = new(50, 90) }],
        };
        // Values pair with the variable attributes by position, so 0.5 goes to health, 0 to armor,
        // and the third has no partner and is ignored. Random attributes are matched by type, so
        // Health, which the pool lacks, is dropped.
        var copy = new EquipmentVariationData
        {
            prefixData = new() { prefixID = 31, value = 1 },
            suffixData = new() { suffixID = 30, value = 1 },
            variableAttributeValues = [0.5f, 0, 1],
            randomAttributeDatas =
            [
                new() { type = CharacterAttributeType.Armor, value = 0.5f },
                new() { type = CharacterAttributeType.Health, value = 1 },
            ],
        };

        Assert.Equal("of Thorns Ring", ring.GetEquipmentName(0, copy));
        // Armor 2 is the random roll on the pool's first armor range; the second, 50 to 90, would
        // have given 70. Armor 4 is the suffix at its full value. The variable armor rolled 0 and
        // gets no line.
        Assert.Equal("Mana  10\nArmor  2\nArmor  4\nHealth  15", ring.GetEquipmentDescription(0, copy));
        // The contribution adds up what the description lists line by line: armor is 0 + 2 + 4 =
        // 6.
        var sum = ring.GetContribution(0, copy);
        Assert.Equal((10f, 15f, 6f), (sum.mana, sum.health, sum.armor));
        // Before identification the ranges stand in for rolled values. Level 1 raises the fixed
        // mana from 10 to 10.5 but leaves the ranges as authored.
        Assert.Equal(
            "Mana  10.5\nArmor  0 - 4\nHealth  10 - 20\n+ 1 Random Attribute(s)",
            ring.GetUnidentifieredEquipmentDescription(1));
    }
}
