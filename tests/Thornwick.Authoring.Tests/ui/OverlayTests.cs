/*
 * Checks the dialogs, waiting overlay, tutorial mask and translated texts that lie over a scene.
 * The test framework makes a new instance for each test, so the constructor shows a fresh copy of
 * the overlay canvas every time, and the tests then reach its parts through static members such as
 * InGameHelper and Dialog.GetDialog. Dialogs fade in, so a test waits a fraction of a second
 * before it sends clicks or keys.
 */
using Thornwick.UI;
using ZuEngine.UI;

namespace Thornwick.Authoring.Tests;

public sealed class OverlayTests : ScreenTest
{
    readonly Entity overlays;

    public OverlayTests() => overlays = ShowCopy(content.Use<SceneOverlays>().Canvas(asksNickname: true));

    [Fact]
    public void A_dialog_ignores_clicks_until_opaque_and_answers_once()
    {
        var dialog = InGameHelper.yesNoDialog!;
        List<bool> answers = [];
        // Showing again replaces this request, so its callback must never run, not even with a
        // negative answer.
        dialog.Show("Dropped", "", _ => Assert.Fail("The first showing was replaced"));
        dialog.Show(TwkMessage.FailedToConnect, "", answers.Add);
        // Two frames are too few for the fade, so the dialog is showing but the click that follows
        // must be ignored.
        RunFrames(2);
        var yes = Named(overlays, "Yes");
        Click(yes);
        Assert.Equal(
            ("FAILED TO CONNECT", true, true), (dialog.titleText!.text, dialog.isShowing, dialog.blocker!.isShowing));

        RunSeconds(0.2f);
        Click(yes);
        // Comes after the answer and must add nothing, or the list would hold a second entry.
        dialog.Decline();
        RunSeconds(0.5f);
        Assert.Equal([true], answers);
        Assert.Null(HitTest.Nearest(new(10, 10)));
    }

    [Fact]
    public void The_nickname_is_typed_and_confirmed_from_the_keyboard()
    {
        string? nickname = null;
        ((StringInputDialog)Dialog.GetDialog("NicknameInputDialog")!)
            .Show(null, null, "", (_, text) => nickname = text);
        RunSeconds(0.3f);
        // Nothing clicks the field first, so the dialog must give it the focus on opening.
        Input.Type("Wren");
        RunFrames();
        Tap(Key.Enter);
        Assert.Equal("Wren", nickname);
    }

    [Fact]
    public void The_nickname_dialog_has_no_empty_line_between_the_field_and_its_button()
    {
        IntroHelper.nicknameInputDialog!.Show("", "", "", null);
        RunSeconds(0.3f);
        var panel = Named(Named(overlays, "NicknameInputDialog"), "Panel");
        Rect Area(string name) => Named(panel, name).rect.screenArea;
        var (divider, field, button) = (Area("Divider"), Area("Input"), Area("Confirm"));

        // The panel spaces its rows evenly, so the gap under the field is the one above it.
        float above = MathF.Abs(field.center.Y - divider.center.Y) - (field.size.Y + divider.size.Y) / 2;
        float under = MathF.Abs(button.center.Y - field.center.Y) - (button.size.Y + field.size.Y) / 2;
        Assert.InRange(under, above - 1, above + 1);
    }

    /// <summary>
    /// The confirm dialog has a single answer, so Escape gives true; the other has a negative one,
    /// which Escape prefers.
    /// </summary>
    [Theory]
    [InlineData("ConfirmDialog", true)]
    [InlineData("YesNoDialog", false)]
    public void Escape_closes_a_dialog_with_its_only_or_its_negative_answer(string identifier, bool answer)
    {
        var dialog = Dialog.GetDialog(identifier)!;
        List<bool> answers = [];
        dialog.Show("Notice", "", answers.Add);
        RunSeconds(0.3f);
        Tap(Key.Escape);
        Assert.Equal([answer], answers);
    }

    [Fact]
    public void The_waiting_overlay_blocks_until_every_request_has_ended()
    {
        var waiting = InGameHelper.shortWaiting!;
        foreach (string name in new[] { "Draw", "Draw", "SignIn" }) waiting.RequestShowing(name);
        waiting.RequestHiding("SignIn");
        RunFrames(2);
        Assert.NotNull(HitTest.Nearest(new(10, 10)));
        // One call ends both "Draw" requests, so requests are held by name and not counted.
        waiting.RequestHiding("Draw");
        RunFrames(2);
        Assert.Null(HitTest.Nearest(new(10, 10)));
    }

    [Fact]
    public void A_tutorial_lets_only_its_target_be_pressed_also_after_a_reload()
    {
        // Stands for a scene reload: the static instances used below must belong to the new copy,
        // not to the destroyed one.
        overlays.DestroyNow();
        ShowCopy(content.Use<SceneOverlays>().Canvas());
        var buttons = Show(ui.Row(ui.Button("A", null), ui.Button("B", null))).FindAllInChildren<Button>();
        List<string> clicked = [];
        foreach (var button in buttons) button.onClick.Add(() => clicked.Add(button.name));

        UIEventMask.instance!.SetTarget(buttons[0].entity);
        Click(buttons[0].entity);
        Assert.False(UIFocus.instance!.focusImage.enabled);
        // The mask swallows this click and lights the focus image for a while. Button B must not
        // hear it, so "B" appears once in the list, from the click after ClearTargets.
        Click(buttons[1].entity);
        Assert.True(UIFocus.instance.focusImage.enabled);
        RunSeconds(1.5f);
        Assert.False(UIFocus.instance.focusImage.enabled);
        UIEventMask.instance.ClearTargets();
        Click(buttons[1].entity);
        Assert.Equal(["A", "B"], clicked);
    }

    [Fact]
    public void Every_catalogue_entry_has_a_term_and_texts_follow_the_language()
    {
        content.Use<CatalogueTerms>();
        var entries = typeof(TwkMessage).GetProperties().Concat(typeof(TwkMessage.Key.Filter).GetProperties());
        Assert.All(entries, entry => Assert.Contains((string)entry.GetValue(null)!, content.terms.Keys));
        // A run of capitals stays whole, while "aB" is split and capitalised to "A B".
        Assert.Equal("ABCWord A B", TwkMessage.Decamel("ABCWord") + " " + TwkMessage.Decamel("aB"));

        // Made before the language changes, so it must update itself and not merely read the right
        // text at creation.
        var label = ui.Label("Gold", "Oro").Get<Text>();
        Localization.AddSource(new() { languages = ["Spanish"], entries = [new() { term = "Gold", texts = ["Oro"] }] });
        Localization.language = "Spanish";
        Assert.Equal(("Oro", "Oro"), (label.text, TwkMessage.Gold));
    }
}
