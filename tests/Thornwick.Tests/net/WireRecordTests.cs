/*
 * Pins the exact bytes of network records, and the rules that go with them: what must be present
 * before writing, which loadout slots survive Verify, how keywords hash, and which times can be
 * read. Most checks write to a NetBuffer, set its position back to 0 and read from the same
 * buffer. Expected bytes are given as hex, so a changed field order or encoding shows at once.
 */
using Thornwick.Data;
using Thornwick.Utils;
using ZuNet;
using ZuUtility;

namespace Thornwick.Tests;

/// <summary>Records whose layouts look alike but differ on the wire: field order, zigzag or plain.</summary>
public sealed class WireRecordTests
{
    /// <summary>
    /// Zigzag turns n into 2n, or into -2n-1 when negative, so small numbers of either sign fit one
    /// byte. In the loadout row, 05 is the character, 01 is skill item 0, sixteen zero bytes are
    /// empty slots, and 08 is item 7. In the keyword row, 01 and 00 are the lengths of the two
    /// lists.
    /// </summary>
    public static TheoryData<string, INetSerializable> records => new()
    {
        // Diamonds first, zigzag: -1 is 01 and 1 is 02.
        { "0102", new CurrencyAmount { diamond = -1, gold = 1 } },
        // Gold first, plain.
        { "0102", new TwkInventoryCurrencyData { gold = 1, diamond = 2 } },
        // A mission's hash is zigzag.
        { "0103", new GameMissionProgression { conditionIdentifierHashCode = -1, progression = 3 } },
        // An item's tail depends on its kind: a skill has its limit break, a costume nothing more.
        { "0102030205", new TwkInventoryItemData
            { id = 1, itemID = 2, level = 3, itemType = InventoryItemType.Skill, limitBreakLevel = 5 } },
        { "01020303", new TwkInventoryItemData
            { id = 1, itemID = 2, level = 3, itemType = InventoryItemType.Costume, limitBreakLevel = 5 } },
        // A loadout's slots follow the character in a fixed order, each id one more than itself and 0 for none.
        { "0501" + new string('0', 32) + "08", new CharacterEquipmentData
            { characterInventoryItemID = 5, skill1InventoryItemID = 0, cosSpecialInventoryItemID = 7 } },
        // Keyword hashes are plain, so -1 takes five bytes.
        { "01FFFFFFFF0F00", new ProgressionKeywordsUpdateMessage
            { addedProgressionKeywordHashCodes = [-1], removedProgressionKeywordHashCodes = [] } },
    };

    [Theory, MemberData(nameof(records))]
    public void ARecordHasTheBitsThatTheServerReads(string hex, INetSerializable record)
    {
        var buffer = new NetBuffer();
        record.Serialize(buffer);
        Assert.Equal(hex, Convert.ToHexString(buffer.bytes));

        // Kept as the interface, so that even for a struct Deserialize fills the same boxed object
        // that Serialize then reads.
        var copy = (INetSerializable)Activator.CreateInstance(record.GetType())!;
        buffer.position = 0;
        copy.Deserialize(buffer);
        var again = new NetBuffer();
        copy.Serialize(again);
        // Bytes are compared rather than records, because a field left off the wire, such as the
        // costume's limit break, does not come back.
        Assert.Equal(hex, Convert.ToHexString(again.bytes));
    }

    /// <summary>
    /// The second row has its variable values but still lacks the rest, so that list alone is not
    /// enough.
    /// </summary>
    public static TheoryData<INetSerializable> incomplete => new()
    {
        new EquipmentVariationData(),
        new EquipmentVariationData { variableAttributeValues = [] },
        new LuckyDrawPrizeResult(),
        new TwkInventoryItemData { itemType = InventoryItemType.Equipment },
    };

    [Theory, MemberData(nameof(incomplete))]
    public void ARecordWithoutWhatItMustCarryCannotBeWritten(INetSerializable record) =>
        Assert.Throws<InvalidOperationException>(() => record.Serialize(new NetBuffer()));

    [Fact]
    public void AVerifiedLoadoutKeepsOnlyOwnedItemsAndOneOfEachSkillAndRing()
    {
        var loadout = new CharacterEquipmentData();
        // IdIn returns a reference into the loadout, so the assignment fills the slot itself.
        // Nobody owns 99, so Verify must empty each slot.
        foreach (var slot in LoadoutSlots.all) LoadoutSlots.IdIn(ref loadout, slot) = 99;
        Assert.True(loadout.Verify([7, 3]));
        Assert.All(LoadoutSlots.all, slot => Assert.Null(LoadoutSlots.IdIn(ref loadout, slot)));

        (loadout.skill1InventoryItemID, loadout.skill2InventoryItemID, loadout.skill3InventoryItemID) = (7, 7, 7);
        (loadout.ring1InventoryItemID, loadout.ring2InventoryItemID, loadout.headInventoryItemID) = (3, 3, 3);
        Assert.True(loadout.Verify([7, 3]));
        // Item 7 stays in the first skill slot and item 3 in the first ring slot. The head keeps 3
        // as well, since repeats are looked for among skills and among rings, not across the whole
        // loadout.
        Assert.Equal<uint?[]>([7, null, null, 3, null, 3],
        [
            loadout.skill1InventoryItemID, loadout.skill2InventoryItemID, loadout.skill3InventoryItemID,
            loadout.ring1InventoryItemID, loadout.ring2InventoryItemID, loadout.headInventoryItemID,
        ]);
    }

    [Fact]
    public void KeywordsHashAlikeOnEveryMachine()
    {
        // Fixed numbers, because the hashes travel between machines and .NET's own string hash
        // differs from one process to the next.
        Assert.Equal(1099313834, "abc".StringHashCode());
        Assert.Equal(371857150, "".StringHashCode());
        // Hashing stops at a zero character, so whatever follows it does not count.
        Assert.Equal("ab".StringHashCode(), "ab\0cd".StringHashCode());
    }

    [Fact]
    public void ATimeRoundTripsAndTicksThatNameNoTimeDoNotRead()
    {
        var time = new DateTime(2026, 12, 29, 8, 30, 0, DateTimeKind.Utc);
        var buffer = new NetBuffer();
        buffer.WriteTime(time);
        // Each of these lies outside 0 to DateTime.MaxValue.Ticks. They follow the valid time in
        // the same buffer.
        foreach (long ticks in (long[])[-1, DateTime.MaxValue.Ticks + 1, long.MaxValue]) buffer.Write(ticks);
        buffer.position = 0;
        // DateTime equality ignores the kind, so both sides must be in UTC before they are
        // compared.
        Assert.Equal(time, buffer.ReadTime().ToUniversalTime());
        for (int i = 0; i < 3; i++) Assert.Throws<InvalidDataException>(() => buffer.ReadTime());
    }
}
