/*
 * Checks that a card's description fills in its mana cost and cooldown, with the number written in
 * the player's culture. The card is assembled from bare widgets and updated once.
 */
using System.Globalization;
using Thornwick.UI;
using ZuEngine.UI;
using static Thornwick.Tests.BareWidgets;

namespace Thornwick.Tests;

public sealed class PlayerCardTests : EngineTest
{
    /// <summary>
    /// The cooldown always has one decimal, so 12 is written as 12,0 in French, and the unit
    /// follows without a space.
    /// </summary>
    [Theory]
    [InlineData("en-GB", 2.5f, "Costs 30, every 2.5s")]
    [InlineData("de-DE", 2.5f, "Costs 30, every 2,5s")]
    [InlineData("fr-FR", 12, "Costs 30, every 12,0s")]
    public void ACardsDescriptionWritesItsCooldownInThePlayersCulture(string culture, float cooldown, string expected)
    {
        // Has to be set before UpdateAbilityInfo, which formats the text once; a later change
        // would not show in the string already written.
        Device.culture = Device.CultureOf(CultureInfo.GetCultureInfo(culture));
        var card = Part(new PlayerCardUI
        {
            content = new("Face"),
            cardImage = Part(new Image()),
            backgroundImage = Part(new Image()),
            cardNameText = Part(new Text()),
            cardDescriptionText = Part(new Text()),
            cooldownImage = Part(new Image()),
            cooldownText = Part(new Text()),
        });
        var setup = new PlayerAbilitySetup
        {
            miniDescriptionKey = "Costs %mp%, every %cd%",
            manaCost = 30,
            cooldown = cooldown,
        };
        card.UpdateAbilityInfo(new PlayerAbilityDef { setups = [setup] }, setup);
        Assert.Equal(expected, card.cardDescriptionText.text);
        Assert.True(card.content.isActive);
    }
}
