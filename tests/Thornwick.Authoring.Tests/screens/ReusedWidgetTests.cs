/*
 * Fills one widget twice, or plants leftovers in it by hand before filling it, and checks that
 * nothing of the earlier content remains. The constructor registers the UI settings and an empty
 * item database as the current instances before it builds the shared item widgets, and xUnit runs
 * it anew for each test. The widgets are mostly assembled by hand from just the parts that their
 * component reads.
 */
using Thornwick.Data;
using Thornwick.UI;
using ZuEngine.UI;

namespace Thornwick.Authoring.Tests;

/// <summary>Rows, cells and slots are used again, and show nothing of what they showed before.</summary>
public sealed class ReusedWidgetTests : ScreenTest
{
    readonly ItemWidgets widgets;

    public ReusedWidgetTests()
    {
        content.Singleton<UISettingDocument>().BecomeInstance();
        new GameItemDatabase().BecomeInstance();
        widgets = content.Use<ItemWidgets>();
    }

    [Fact]
    public void AChallengeRowThatComesBackForTheExtraRewardDropsTheChallengeName()
    {
        var row = new GameStageChallengeRewardComponent();
        Show(ui.Row(
                ui.Icon(null).As(out row.completeChallengeMark), ui.Label().As(out row.challengeNameText),
                ui.List(row, ui.Row(), widgets.Cell(64)), ui.Row().As(out row.extraRewardCover))
            .With(row));
        // The first Setup turns on the name and the complete mark, which gives the second
        // something to clear.
        var challenge = new EliminateAllEnemiesChallenge { itemNameKey = "Spare None" };

        row.Setup(new(isExtraReward: false, isComplete: true, challenge, default, [], []));
        Assert.Equal(("Spare None", true, false),
            (row.challengeNameText.text, row.completeChallengeMark.isActive, row.extraRewardCover.isActive));

        // The extra reward comes with a null challenge, so the name has to be emptied and not
        // merely left unset; the mark and the cover change places.
        row.Setup(new(isExtraReward: true, isComplete: false, null, default, [], []));
        Assert.Equal(("", false, true),
            (row.challengeNameText.text, row.completeChallengeMark.isActive, row.extraRewardCover.isActive));
    }

    [Fact]
    public void ACardCellThatComesBackForACardNotOwnedShowsNoIcon()
    {
        var cell = ui.Piece<SkillInventoryDataComponent>(each => ui.Column(
            ui.Icon(null).As(out each.icon), ui.Label().As(out each.nameText), ui.Label().As(out each.numberText)));
        Show(cell);
        // The sprite and the active icon stand for a card shown earlier. Without them the final
        // check would pass even if Init never touched the icon.
        var widget = cell.Get<SkillInventoryDataComponent>();
        (widget.icon!.sprite, widget.icon.entity.isActive) = (ui.shapes.disc, true);

        widget.Init(new EquipmentData(new SkillItem { id = 3, cardIndex = "007" }), null);

        // The card's number is still shown, while its name gives way to "Unknown".
        Assert.Equal(
            ("Unknown", "007", false), (widget.nameText.text, widget.numberText.text, widget.icon.entity.isActive));
    }

    [Fact]
    public void ACharacterEntryThatComesBackForACharacterMissingFromTheCacheIsInert()
    {
        var entry = ui.Piece<CharacterItemComponent>(each => ui.Row(
            ui.Icon(null).As(out each.icon), ui.Label().As(out each.characterText),
            ui.Button("", null).As(out each.button)));
        Show(entry);
        var widget = entry.Get<CharacterItemComponent>();
        int presses = 0;
        (widget.characterText.text, widget.icon.sprite) = ("Warden", ui.shapes.disc);
        // This listener plays the part of the one left by the previous character. It shares its
        // counter with the new callback, so a count of 0 rules out both.
        widget.button.onClick.Add(() => presses++);

        widget.Init(new CharacterEquipmentData { characterInventoryItemID = 7 }, _ => presses++);
        // Raising the event directly skips the pointer, so a cover or a missed hit cannot be why
        // nothing happens.
        widget.button.onClick.Raise();

        Assert.Equal(("", null, 0), (widget.characterText.text, widget.icon.sprite, presses));
    }

    [Fact]
    public void APrizeSlotThatComesBackEmptyOffersNoCompensationForThePrizeBefore()
    {
        var slot = new GachaPrizeItemComponent();
        Show(ui.Column(ui.Column(widgets.Card(104).As(out slot.card)).As(out slot.content)).With(slot));
        var hat = new CostumeHeadItem { id = 4, itemNameKey = "Straw Hat" };

        // The hat in the last list is what ShowCompensation has to offer; the second Show passes
        // that list empty, and the answer must turn to false.
        slot.Show(new("Straw Hat", 0, default, [], [], [hat]));
        Assert.True(slot.ShowCompensation());

        slot.Show(new("", 0, default, [], [], []));
        Assert.False(slot.ShowCompensation());
    }
}
