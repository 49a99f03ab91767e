/*
 * Checks that a grade's total chance is written in the device's culture and not in the thread's.
 * The test builds a grade and a row out of bare widgets, sets Device.culture, then lets Init fill
 * the texts that it compares.
 */
using System.Globalization;
using Thornwick.UI;
using ZuEngine.UI;

namespace Thornwick.Tests;

public sealed class OddsTests : EngineTest
{
    [Theory]
    [InlineData("en-US", "40.00%")]
    [InlineData("es-ES", "40,00 %")]
    [InlineData("", "40.00%")]
    public void AGradesTotalReadsAsAPercentageInThePlayersCulture(string culture, string expected)
    {
        var grade = new GachaAppearanceItem(new PrizeBoxSetup { rate = Rate.five, chance = 40, prizeBox = new() });
        // The grade's chance of 40 is measured against this total: 40 of 100 gives the 40%
        // expected.
        grade.UpdateAllChance(100);
        var row = BareWidgets.Part(new GachaAppearanceComponent
        {
            totalChanceText = BareWidgets.Part(new Text()),
            starsText = BareWidgets.Part(new Text()),
            content = BareWidgets.Part(new Mask()).rect,
            elementItemTemplate = BareWidgets.Part(new PrizeItemDisplayComponent()).entity,
        });

        // A machine that names no culture reads English, while the engine's threads stay invariant.
        Device.culture = Device.CultureOf(CultureInfo.GetCultureInfo(culture));
        // No frame runs between this call and the checks, so Init itself has to write both texts.
        row.Init(grade);

        Assert.Equal((expected, "5"), (row.totalChanceText.text, row.starsText.text));
        Assert.Equal(CultureInfo.InvariantCulture, CultureInfo.CurrentCulture);
    }
}
