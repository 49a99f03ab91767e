/*
 * Checks two data records by themselves, with no engine running: the random roll of an equipment
 * item, and the turning of a calendar hour into a DateTime.
 */
using Thornwick.Data;

namespace Thornwick.Tests;

public sealed class DesignRecordTests
{
    /// <summary>
    /// Chances of 0 and 1 make the affixes certain either way, so the outcome can be stated for any
    /// seed.
    /// </summary>
    [Theory]
    [InlineData(0f, false)]
    [InlineData(1f, true)]
    public void AnEquipmentRollTakesEachAttributeOnceInTheOrderOfTheirTypes(float chance, bool hasAffixes)
    {
        // Three attributes are asked for from a pool of two, so the roll must stop at two rather
        // than repeat one. The pool lists Mana first, while the result has Health first, in the
        // order of the types.
        var design = new EquipmentItemData("Hearth Ring", 1, new())
        {
            hasPrefixChance = chance,
            randomPrefixIDs = [4, 5],
            hasSuffixChance = chance,
            randomSuffixIDs = [6],
            randomAttributeCount = 3,
            randomAttributes = [CharacterAttributeType.Mana, CharacterAttributeType.Health],
        };

        for (int seed = 0; seed < 20; seed++)
        {
            var variation = design.CreateEquipmentVariationData(new Random(seed));
            Assert.Equal((hasAffixes, hasAffixes), (variation.prefixData.HasValue, variation.suffixData.HasValue));
            Assert.Empty(variation.variableAttributeValues!);
            Assert.Equal(
                [CharacterAttributeType.Health, CharacterAttributeType.Mana],
                variation.randomAttributeDatas!.Select(attribute => attribute.type));
            Assert.All(variation.randomAttributeDatas!, attribute => Assert.InRange(attribute.value, 0f, 1f));
        }
    }

    [Fact]
    public void ACalendarHourThatNeverWasCannotBecomeATime()
    {
        var leap = new YearMonthDayHour { year = 2020, month = 2, day = 29, hour = 10 };
        Assert.Equal(new DateTime(2020, 2, 29, 10, 0, 0), leap.GetDateTime(DateTimeKind.Unspecified));

        // 2021 has no 29 February, and the message names year, month, day and hour in that order.
        var never = leap with { year = 2021 };
        var failure = Assert.Throws<InvalidOperationException>(() => never.GetDateTime(DateTimeKind.Utc));
        Assert.Equal("Failed DateTime: (2021,2,29,10)", failure.Message);
    }
}
