/*
 * Checks the rules that design data follows when it is read, shown or exported: upgrades, markets,
 * prizes, stages, the character upgrade graph and notices. Most tests build an item in code, often
 * with parts left out, and compare its answer or its exported record. Items found by id need a
 * database made current through BecomeInstance first. The upgrade states are also sent through
 * bytes and back, including damaged ones, and the notices are read back from the preferences.
 */
using System.Globalization;
using Thornwick.Data;
using Thornwick.Notification;
using ZuNet;
using ZuFsm;
using ZuUtility;

namespace Thornwick.Tests;

public sealed class DesignDataTests : EngineTest
{
    /// <summary>
    /// The skill does list one upgrade, but without an ability it cannot be used, so it is neither
    /// offered nor exported.
    /// </summary>
    [Fact]
    public void ASkillWithoutAnAbilityHasNoUpgrades()
    {
        var skill = new SkillItem { skillUpgradeSetups = { upgradeSetups = [new()] } };
        Assert.False(skill.CanBeUpgraded(0));
        Assert.Null(skill.GetPlayerAbility(0, out _));
        Assert.Empty(((SkillItemData)skill.CreateGameItemData()).upgradeSetups);
    }

    /// <summary>
    /// The steps are added up, not multiplied. Equipment starts with a default step of 0.05 and
    /// adds 0.1, giving 1.05 and then 1.15. Level 9 lies past the last step and keeps the full sum.
    /// </summary>
    [Theory]
    [InlineData(0u, 1f, 1f)]
    [InlineData(1u, 1.05f, 1.1f)]
    [InlineData(2u, 1.15f, 1.3f)]
    [InlineData(9u, 1.15f, 1.3f)]
    public void EnhancementAddsTheSumOfTheStepsTakenToOne(uint level, float equipment, float skill)
    {
        var ring = new RingItem { equipmentUpgradeSetups = { upgradeSetups = [new(), new() { enhancement = 0.1f }] } };
        var card = new SkillItem
        {
            skillLimitBreakSetups = { limitBreakSetups = [new() { enhancement = 0.1f }, new() { enhancement = 0.2f }] },
        };
        Assert.Equal((equipment, skill), (ring.GetEnhancement(level), card.GetEnhancement(level)));
    }

    [Fact]
    public void AnUpgradeShowsAChangeForEveryValueThatChangesAndThePlainLineForTheRest()
    {
        var ring = new RingItem { equipmentUpgradeSetups = { upgradeSetups = [new() { enhancement = 0.05f }] } };
        ring.equipmentAttributes =
        [
            new() { type = CharacterAttributeType.Armor, value = 0.8f },
            new() { type = CharacterAttributeType.Health, value = 100 },
            new() { type = CharacterAttributeType.Mana, value = 0 },
        ];
        // Armor goes from 0.8 to 0.84, which still prints as 0.8, yet it shows the change because
        // the value differs, not the text. Mana at zero is left out.
        Assert.Equal(
            "Armor  0.8 (to) 0.8\nHealth  100 (to) 105", ring.GetUpgradeEquipmentDescription(0, null));
        // Level 1 has no further step, so the lines are plain and already include the enhancement.
        Assert.Equal("Armor  0.8\nHealth  105", ring.GetUpgradeEquipmentDescription(1, null));
    }

    /// <summary>
    /// Null and an empty list are kept apart in the export: no groups gives null, a group without
    /// entries gives a list with nothing in it.
    /// </summary>
    [Fact]
    public void AnItemWithoutPrefixGroupsExportsNoPrefixIdsAndOneWithEmptyGroupsAnEmptyList()
    {
        var bare = (EquipmentItemData)new RingItem().CreateGameItemData();
        var empty = (EquipmentItemData)new RingItem { prefixGroups = [new()], suffixGroups = [new()] }.CreateGameItemData();
        Assert.Equal((null, null), (bare.randomPrefixIDs, bare.randomSuffixIDs));
        Assert.Equal(([], []), (empty.randomPrefixIDs!, empty.randomSuffixIDs!));
    }

    [Fact]
    public void AnOfferWhoseItemListsTheDataLeftOutIsOpenAndNeverOwned()
    {
        // Lists that are null must read as no conditions instead of throwing; only the available
        // flag can then close the offer.
        var offer = new GeneralMarketItem { saleData = { requiredItems = null!, excludedItems = null! } };
        Assert.Equal((false, true), (offer.IsOwned(), offer.IsAvailableToPurchase()));
        offer.available = false;
        Assert.False(offer.IsAvailableToPurchase());
    }

    [Fact]
    public void AProxyGivesNothingForAnUnknownIDOrAnotherKindOfItem()
    {
        var sap = new ConsumableItem { id = 1 };
        new GameItemDatabase { items = [sap, new RingItem { id = 2 }] }.BecomeInstance();
        // Id 2 exists but is a ring, so the proxy for consumables gives null, just as for the
        // unknown 3 and -1.
        Assert.Equal(
            [sap, null, null, null],
            new[] { 1, 2, 3, -1 }.Select(id => new ConsumableItemProxy { itemID = id }.GetItem()));
    }

    /// <summary>
    /// The index counts single prizes across the whole box: two of A take 0 and 1, the blank entry
    /// takes none, so C gets 2.
    /// </summary>
    [Fact]
    public void PrizeIndexesAddressTheFlattenedBox()
    {
        var box = new PrizeBox { prizes = [new() { name = "A", count = 2 }, new(), new() { name = "C", count = 1 }] };
        var prizes = new PrizeBoxSetup { prizeBox = box }.ToData().prizes;
        Assert.Equal(["0A", "1A", "2C"], prizes.Select(prize => $"{prize.prizeIndex}{prize.name}"));
    }

    [Fact]
    public void AStageSetupThatNamesNoChallengeIsLeftOutOfTheExport()
    {
        var stage = new GameStage
        {
            gameStageChallengeSetups = [new(), new() { gameStageChallenge = new LimitedTimeChallenge { id = 7 } }],
        };
        Assert.Equal([7u], stage.CreateData().gameStageChallengeSetups.Select(setup => setup.gameStageChallengeID));
    }

    /// <summary>
    /// With no chests there is nothing left to open, so the challenge is met from the start.
    /// </summary>
    [Fact]
    public void EveryChestIsOpenInAStageWithoutChests() =>
        Assert.True(new OpenAllChestBoxChallenge().CreateMonitor(new()).IsFulfilled());

    /// <summary>
    /// Two roots 0 and 1, and 2 below both; 2 also links to itself, and 0 links to 2 twice. Owned: what the state holds.
    /// </summary>
    [Theory]
    [InlineData("", 0u, true)]
    [InlineData("0", 0u, false)]
    [InlineData("0", 2u, false)]
    [InlineData("0 1", 2u, true)]
    [InlineData("0 1 2", 2u, false)]
    [InlineData("", 7u, false)]
    public void ANodeCanBeBoughtOnceEachOfItsParentsIsOwned(string owned, uint node, bool canUpgrade)
    {
        ZuFsmState Container(uint uid) => new CharacterUpgradeNodeContainer
        {
            content = new CharacterUpgradeNode { uniqueIdentifier = uid },
        };

        ZuFsmState first = Container(0), second = Container(1), joint = Container(2);
        // The double link and the self-link are there to be filtered out: node 2 must list 0 and 1
        // once each. If it counted as its own parent, it could not be bought before it was owned.
        first.transitions = [Link(joint), Link(joint)];
        second.transitions = [Link(joint)];
        joint.transitions = [Link(joint)];
        var graph = new CharacterUpgradeGraph
        {
            layers =
            [
                new CharacterUpgradeLayer
                {
                    stateMachine = new CharacterUpgradeNodeMachine
                    {
                        states = [new(first, new(0, 0)), new(second, new(4, 0)), new(joint, new(2, 3))],
                    },
                },
            ],
        };
        var state = new CharacterUpgradeState(graph.GetMaxNodeUID());
        // Empty entries are dropped because splitting an empty string would otherwise yield one
        // that cannot be parsed.
        foreach (string uid in owned.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            state.SetUpgraded(uint.Parse(uid, CultureInfo.InvariantCulture), true);

        Assert.Equal(canUpgrade, graph.CanUpgrade(state, node));
        Assert.Equal([0u, 1u], graph.GetParentList(2));
        Assert.Equal((2u, new ZuFsmNodePosition(2, 3)), (graph.GetMaxNodeUID(), graph.GetCharacterUpgradeNodePosition(2)));
        // An unknown node gets the same list instance each time, so callers must not add to it.
        Assert.Same(graph.GetParentList(7), graph.GetParentList(7));

        static CharacterUpgradeNodeTransition Link(ZuFsmState to) => new() { destinationState = to };
    }

    [Fact]
    public void UpgradeStatesTravelAsBitsAndRefuseImpossibleCounts()
    {
        var state = new CharacterUpgradeState(10);
        state.SetUpgraded(0, true);
        state.SetUpgraded(3, true);
        // The highest id of 10 makes 11 flags, 0x0B, followed by the bits: 0 and 3 set give 1 + 8
        // = 0x09, and the second byte holds ids 8 to 10.
        Assert.Equal([0x0B, 0x09, 0x00], state.ToBytes());
        Assert.True(state.ToBytes().FromBytes<CharacterUpgradeState>().IsUpgraded(3));
        var empty = new byte[] { 0x00 }.FromBytes<CharacterUpgradeState>();
        Assert.Equal([0x00], empty.ToBytes());
        Assert.False(empty.IsUpgraded(0));
        // The count claimed here is far more than the bytes could hold, so reading has to fail
        // instead of making room for it.
        Assert.ThrowsAny<Exception>(() => new byte[] { 0xFF, 0xFF, 0xFF, 0x7F }.FromBytes<CharacterUpgradeState>());
    }

    [Fact]
    public void RecordsFromAnotherPeerReadOrAreRefusedWithOneWarning()
    {
        var state = new CharacterUpgradeState(10);
        state.SetUpgraded(3, true);
        // Other tests log at the same time; this one counts only the lines that name its own record.
        List<LogLevel> warnings = [];
        // The handler may be called from other threads, hence the lock around the list.
        void Note(LogLevel level, string text)
        {
            if (text.StartsWith("Sent upgrades ", StringComparison.Ordinal)) lock (warnings) warnings.Add(level);
        }

        Log.written += Note;
        try
        {
            Assert.True(state.ToBytes().TryReadRecord("Sent upgrades", out CharacterUpgradeState read));
            Assert.True(read.IsUpgraded(3));
            Assert.Empty(warnings);
            // Damaged bytes, a value of another type and null are each refused with false and one
            // warning, without an exception.
            foreach (object? sent in new object?[] { new byte[] { 0xFF, 0xFF, 0xFF, 0x7F }, 7u, null })
                Assert.False(sent.TryReadRecord("Sent upgrades", out CharacterUpgradeState _));
            Assert.Equal([LogLevel.Warning, LogLevel.Warning, LogLevel.Warning], warnings);
        }
        finally
        {
            // The log event is static and outlives the test, so the handler is removed even when
            // an assertion fails.
            Log.written -= Note;
        }
    }

    [Theory]
    [InlineData("{broken")]
    [InlineData("{}")]
    public void NoticesRecoverFromDamagedStateAndKeepSimilarKeysApart(string damaged)
    {
        NotificationItem Notice(string key, uint id) =>
            new() { itemNameKey = key, id = id, createdDate = new(2026, 1, 1) };
        // Key and id run together would read "a12" for both notices, so marking one as read would
        // mark the other too if nothing kept them apart.
        NotificationItem seen = Notice("a1", 2), unseen = Notice("a", 12);
        new NotificationDatabase { items = [seen, unseen] }.BecomeInstance();
        Preferences.SetString(NotificationDatabase.playerPrefKey, damaged);
        Assert.All(NotificationDatabase.GetAllNotification(), notice => Assert.True(notice.IsNew));

        seen.IsRead = true;
        NotificationDatabase.SaveNotification([seen]);
        // The dates are equal, so the order shows that an unread notice comes before a read one.
        Assert.Equal([unseen, seen], NotificationDatabase.GetAllNotification().Order());
        Assert.False(unseen.IsRead);
    }
}
