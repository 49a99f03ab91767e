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
        bool? answer = null;
        Step("A list is filled from its pool", () =>
        {
            LoadScene(StallBundle, "Stall");
            WaitFor<Shelf>().Refresh(Enumerable.Range(1, 40));
            WaitForText("No. 40");
        });
        Step("A tutorial points at its target", () =>
        {
            UIEventMask.instance!.SetTarget(WaitFor<Shelf>().GetElementInfos()[9].component.entity);
            Input.PointAt(new(20, 20));
            Tap(Key.MouseLeft);
            RunSeconds(0.25f);
            Expect(UIFocus.instance.focusImage.enabled);
            UIEventMask.instance.ClearTargets();
        });
        Step("A price is asked over the blocker", () =>
        {
            InGameHelper.costConfirmDialog!.Show(
                "Upgrade", "Polish the old lantern?", "(gold) x 250", yes => answer = yes);
            RunSeconds(1);
        });
        Step("The answer starts a wait", () =>
        {
            Click("Yes");
            ExpectEqual(true, answer);
            InGameHelper.longWaiting!.RequestShowing("Polish");
            RunSeconds(0.6f);
        });
        Step("Escape closes a pop-up, and not the page under it", () =>
        {
            InGameHelper.longWaiting!.RequestHiding("Polish");
            RunSeconds(0.5f);
            Click("Rules");
            RunSeconds(0.3f);
            Tap(Key.Escape);
            RunFrames(2);
            Expect(!WaitFor<TextPopUp>().content.isActive && WaitFor<Shelf>().GetElementInfos().Count > 0);
            Click("Rules");
            RunSeconds(0.3f);
        });
    }

    sealed class Shelf : ListView<int, ShelfItem>
    {
        protected override void OnAddListElement(ElementInfo elementInfo)
        {
            elementInfo.component.label.text = $"No. {elementInfo.element}";
            elementInfo.component.picture.grayscale = elementInfo.element % 2;
        }
    }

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
            content.Bundle(StallBundle).AddScene(
                "Stall", ui.Canvas("Screens", 0, ui.Solid(Palette.slate).Fill(), stall, rules),
                    content.Use<SceneOverlays>().Canvas());
        }
    }
}
