/*
 * Checks which character the selector list chooses when it is shown, and which entry its selection
 * border then sits under. The character data and the chosen ID are static, so they are set before
 * the list is shown and cleared on disposal, or they would carry into the next test.
 */
using Thornwick.UI;
using ZuEngine.UI;

namespace Thornwick.Authoring.Tests;

public sealed class CharacterListTests : ScreenTest
{
    public override void Dispose()
    {
        (CharacterSelectorUI.datas, CharacterSelectorUI.selectedCharacterInventoryItemID) = (null, null);
        base.Dispose();
    }

    /// <summary>
    /// With IDs 7 and 8 listed, null picks index 0, 8 keeps index 1, and 99 matches no entry, so no
    /// border shows.
    /// </summary>
    [Theory]
    [InlineData(null, 0)]
    [InlineData(8u, 1)]
    [InlineData(99u, -1)]
    public void EnablingTheListChoosesTheFirstCharacterOnlyWhileNoneIsChosen(uint? chosen, int highlighted)
    {
        CharacterSelectorUI.datas = [new() { characterInventoryItemID = 7 }, new() { characterInventoryItemID = 8 }];
        CharacterSelectorUI.selectedCharacterInventoryItemID = chosen;
        var list = new CharacterSelectorUI { equipmentMenuUI = new() };
        var entry = ui.Piece<CharacterItemComponent>(each => ui.Row(
            ui.Icon(null).As(out each.icon), ui.Label().As(out each.characterText),
            ui.Button("", null).As(out each.button)));

        Show(ui.Column(
                ui.List(list, ui.Column(), entry), ui.Row().Inactive().As(out list.selectionBorder),
                ui.Button("", null).As(out list.selectButton))
            .With(list));

        var entries = list.GetElementInfos();
        int frameIn = -1;
        for (int i = 0; i < entries.Count; i++)
        {
            if (list.selectionBorder.parent == entries[i].component.transform) frameIn = i;
        }

        Assert.Equal((highlighted, highlighted >= 0), (frameIn, list.selectionBorder.entity.isActive));
        // An index of 0 expects ID 7 and 1 expects 8; at -1 the unmatched 99 must stay as it was.
        Assert.Equal(
            highlighted < 0 ? chosen : 7u + (uint)highlighted, CharacterSelectorUI.selectedCharacterInventoryItemID);
    }
}
