/*
 * Writes an ability id to a NetBuffer, reads it back through AbilityDatabase, and writes the
 * result again to compare the bytes.
 */
using ZuNet;

namespace Thornwick.Tests;

public sealed class GameValueTests : EngineTest
{
    /// <summary>
    /// Reading looks ids up in the installed database, so it must be in place first. Id 9 is a
    /// weapon ability, which reads back as none.
    /// </summary>
    public GameValueTests() => new AbilityDatabase
    {
        items = [new PlayerAbilityDef { id = 0 }, new PlayerAbilityDef { id = 7 }, new WeaponAbilityDef { id = 9 }],
    }.BecomeInstance();

    /// <summary>An ability travels as its id plus one, and 0 stands for none, also for an id that names no skill.</summary>
    [Theory]
    [InlineData(null, "00", null)]
    [InlineData(0u, "01", 0u)]
    [InlineData(7u, "08", 7u)]
    [InlineData(9u, "0A", null)]
    [InlineData(uint.MaxValue, "00", null)]
    public void AnAbilityIsItsIdPlusOne(uint? id, string hex, uint? readBack)
    {
        // Id 9 is written as 0A, but uint.MaxValue has no successor and comes out as 00, the same
        // as none.
        var buffer = new NetBuffer();
        buffer.WriteNullableUInt32(id);
        Assert.Equal(hex, Convert.ToHexString(buffer.bytes));

        buffer.position = 0;
        var read = buffer.ReadPlayerAbilityDef();
        Assert.Equal(readBack, read == null ? null : read.id);

        var again = new NetBuffer();
        again.WritePlayerAbilityDef(read);
        Assert.Equal(readBack == null ? "00" : hex, Convert.ToHexString(again.bytes));
    }
}
