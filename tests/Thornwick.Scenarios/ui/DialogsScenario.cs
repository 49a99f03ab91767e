/*
 * Builds a small stall scene of its own, loads it from its bundle, and tries the list, the
 * tutorial mask, the dialogs, the waiting overlays and the pop-up on it. Stall lays out the
 * screens, Shelf fills the list's items, and Play works through them in order. State passes from
 * step to step: the forty items, the answer given to a dialog, and a wait that one step starts and
 * the next ends.
 */
using Thornwick.Authoring;
using Thornwick.UI;
using ZuEngine.UI;

namespace Thornwick.Scenarios;

/// <summary>The shared overlays and a pooled list work after their trip through a bundle.</summary>
public sealed class DialogsScenario : Scenario
{
    const string StallBundle = "scenes/stall";

    public override Type[] modules => [typeof(Stall)];

    protected override void Play()
    {
        // Shared by the two price steps: it must still be null after the click in the first, and
        // true after the second.
        bool? answer = null;
        Step("A list is filled from its pool", () =>
        {
            LoadScene(StallBundle, "Stall");
            WaitFor<Shelf>().Refresh(Enumerable.Range(1, 40), true);
            WaitForText("No. 40");
        });
        Step("A refreshed list keeps its items", () =>
        {
            var shelf = WaitFor<Shelf>();
            var before = shelf.GetElementInfos().Select(info => info.component).ToList();
            // Thirty numbers from 41 end at 70. With forty items before, the first thirty
            // components are used again and 40 - 30 = 10 are put away.
            shelf.Refresh(Enumerable.Range(41, 30), true);
            WaitForText("No. 70");
            var after = shelf.GetElementInfos().Select(info => info.component).ToList();
            Expect(after.SequenceEqual(before.Take(30)), "the first thirty items are reused in order");
            Expect(before.Skip(30).All(item => !item.entity.isActive), "the ten left over are put away");
            shelf.Refresh(Enumerable.Range(1, 40), true);
        });
        Step("A tutorial lets only its target be pressed, and points at it otherwise", () =>
        {
            var rules = WaitForWidget("Rules");
            // Index 9 holds the item that reads No. 10, so a click on the Rules button misses the
            // target.
            UIEventMask.instance!.SetTarget(WaitFor<Shelf>().GetElementInfos()[9].component.entity);
            ClickAt(CentreOf(rules));
            RunSeconds(0.25f);
            Expect(UIFocus.instance!.focusImage.enabled && !WaitFor<TextPopUp>().content.isActive,
                "the missed click flashes the target and opens nothing");
            // Left in place, the target would keep the later steps from pressing anything else.
            UIEventMask.instance.ClearTargets();
        });
        Step("A price is asked over the blocker, which takes no clicks while it fades in", () =>
        {
            var dialog = InGameHelper.costConfirmDialog!;
            dialog.Show("Upgrade", "Polish the old lantern?", "(gold) x 250", yes => answer = yes);
            // Two frames catch the fade part of the way, with alpha between 0 and 1. It must also
            // be complete 0.2 s after the checks, so a much faster or slower fade fails this step.
            RunFrames(2);
            var yes = YesOf(dialog);
            ClickAt(CentreOf(yes));
            var group = dialog.dialogAlphaController.canvasGroup!;
            Expect(group.alpha is > 0 and < 1 && answer == null, $"half faded in at {group.alpha}, and no answer");
            ExpectEqual(("UPGRADE", true), (dialog.titleText!.text, dialog.blocker!.isShowing));
            RunSeconds(0.2f);
            ExpectEqual(1f, group.alpha);
        });
        Step("It answers once, and the answer starts a wait", () =>
        {
            int answers = 0;
            var dialog = InGameHelper.costConfirmDialog!;
            // Shown again with a callback that counts as well, since the value alone could not
            // tell one answer from two.
            dialog.Show(
                "Upgrade", "Polish the old lantern?", "(gold) x 250", yes => (answer, answers) = (yes, answers + 1));
            RunSeconds(0.3f);
            var yes = YesOf(dialog);
            Click(yes.Find<Button>()!);
            // The second press lands where the button was, just after the first has answered, and
            // must leave the count at 1.
            ClickAt(CentreOf(yes));
            ExpectEqual((true, 1), (answer, answers));
            // Left running for the next step, which ends it by the same name.
            InGameHelper.longWaiting!.RequestShowing("Polish");
            RunSeconds(0.6f);
        });
        Step("Two waits keep the overlay up until both have ended", () =>
        {
            InGameHelper.longWaiting!.RequestHiding("Polish");
            RunSeconds(0.5f);
            var waiting = InGameHelper.shortWaiting!;
            waiting.RequestShowing("Sweep");
            waiting.RequestShowing("Polish");
            // Requests are kept by name: with Sweep ended, Polish still holds the overlay up.
            waiting.RequestHiding("Sweep");
            RunSeconds(0.3f);
            // A point near the corner where the bare stall has nothing to hit, so a hit there
            // means that an overlay covers the screen.
            Expect(waiting.IsShowing() && HitTest.Nearest(new(20, 20)) != null, "still waiting for one");
            waiting.RequestHiding("Polish");
            RunSeconds(0.5f);
            Expect(!waiting.IsShowing() && HitTest.Nearest(new(20, 20)) == null, "nothing covers the stall any more");
        });
        Step("After a change of language the next dialog speaks it", () =>
        {
            // Set before the dialog is shown, as its title is checked in the new language. The
            // setting is static and would outlast this step, so English is put back at the end.
            Localization.language = "Spanish";
            var dialog = InGameHelper.confirmDialog!;
            dialog.Show(TwkMessage.Notice, TwkMessage.PleaseCheckYourInternetConnection);
            RunSeconds(0.3f);
            ExpectEqual("AVISO", dialog.titleText!.text);
            Click("Ok");
            Localization.language = "English";
            RunSeconds(0.3f);
        });
        Step("Escape closes a pop-up, and not the page under it", () =>
        {
            Click("Rules");
            RunSeconds(0.3f);
            Tap(Key.Escape);
            RunFrames(2);
            // The page was given the list's Clear as its callback, so items still on the shelf
            // show that Escape did not reach it.
            Expect(!WaitFor<TextPopUp>().content.isActive && WaitFor<Shelf>().GetElementInfos().Count > 0);
            // Opening the pop-up again shows that the page still takes clicks.
            Click("Rules");
            RunSeconds(0.3f);
        });
    }

    /// <summary>
    /// Finds the button by a label that reads exactly "Yes", so it needs the English text, and
    /// throws if no button has it.
    /// </summary>
    static Entity YesOf(Dialog dialog) =>
        dialog.entity.FindAllInChildren<Button>()
            .First(button => button.entity.FindAllInChildren<Text>().Any(label => label.text == "Yes")).entity;

    sealed class Shelf : ListView<int, ShelfItem>
    {
        /// <summary>
        /// Sets both the label and the picture each time, because a reused item still carries its
        /// former number's look. Odd numbers turn grey and even ones keep their colour: 41 % 2 = 1,
        /// 42 % 2 = 0.
        /// </summary>
        protected override void OnAddListElement(ElementInfo elementInfo)
        {
            elementInfo.component.label.text = $"No. {elementInfo.element}";
            elementInfo.component.picture.grayscale = elementInfo.element % 2;
        }
    }

    /// <summary>
    /// Its fields are filled while Stall builds the piece, through the As and ImageAs calls.
    /// </summary>
    sealed class ShelfItem : Behaviour
    {
        public Text label = null!;
        public ImageEx picture = null!;
    }

    sealed class Stall : IContentModule
    {
        public Stall(ContentSet content)
        {
            var ui = content.Use<Ui>();
            content.Use<CatalogueTerms>();
            // Built before the stall, whose button needs its Show method. It starts inactive, and
            // its content is what the steps look at to tell whether it is open.
            var rules =
                ui.Screen<TextPopUp>("Rules Popup", popup => ui.Popup(ui.Heading("House Rules"), popup.Hide, 560,
                    ui.Scroll(ui.Column(ui.Label().As(out popup.text))).Height(160).As(out popup.scrollbar))
                .Inactive().As(out popup.content));
            var ware = ui.Piece<ShelfItem>(item => ui.Card(
                ui.Icon(ui.icons.fire, 64).ImageAs(out item.picture), ui.Strong().Centered().As(out item.label))
                    .Clickable());
            var stall = ui.Screen<Shelf>("Shelf", shelf => ui.Page(
                ui.Title("Stall"),
                shelf.Clear,
                ui.Panel(ui.Scroll(ui.List(shelf, ui.Grid(136, 128), ware)).Grow()),
                ui.Button("Rules", null)
                    .OnClick(rules.Get<TextPopUp>().Show, "Mind the lamps, and pay before you leave.")));
            // The bundle and scene names must match those that the first step loads. The shared
            // overlays get a canvas in the same scene, beside the stall's own screens.
            content.Bundle(StallBundle).AddScene(
                "Stall", ui.Canvas("Screens", 0, ui.Solid(Palette.slate).Fill(), stall, rules),
                    content.Use<SceneOverlays>().Canvas());
        }
    }
}
