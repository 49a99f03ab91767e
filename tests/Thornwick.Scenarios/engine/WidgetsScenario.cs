/*
 * Loads a panel from a bundle and operates it as a player would, by clicking, typing, resizing and
 * changing the language. The operated event collects widget names in one list that the later steps
 * read, so the steps build on each other.
 */
using Thornwick.Authoring;
using ZuEngine.UI;

namespace Thornwick.Scenarios;

/// <summary>Downloaded widgets answer the pointer and the keyboard, and only where a player could reach them.</summary>
public sealed class WidgetsScenario : Scenario
{
    public override Type[] modules => [typeof(Stall)];

    protected override void Play()
    {
        List<string> operated = [];
        Step("The panel arrives", () =>
        {
            LoadScene("stall", "Stall");
            Widget.operated += widget => operated.Add(widget.name);
            WaitForText("Market Square");
        });
        Step("Widgets are found by label and by name", () =>
        {
            Click("Haggle");
            Click("Options");
            ExpectEqual("Haggle Options", string.Join(' ', operated));
        });
        Step("A locked button is out of reach", () =>
        {
            try
            {
                // If the click goes through, Expect raises a failure whose message lacks the
                // ending in the filter, so it is not caught and the step fails.
                Click("Sold Out");
                Expect(false, "the click to be refused");
            }
            catch (ScenarioFailure failure) when (failure.Message.EndsWith("it is locked", StringComparison.Ordinal))
            {
                // Still the two clicks of the step before, so the locked button has not been
                // operated.
                ExpectEqual(2, operated.Count);
            }
        });
        Step("Typing replaces what a field holds", () =>
        {
            var field = WaitFor<TextInput>();
            Type(field.name, "Bramble");
            Type(field.name, "Wren");
            ExpectEqual("Wren", field.text);
        });
        Step("Labels follow the language in the smallest window", () =>
        {
            Resize(960, 540);
            Localization.language = nameof(Language.Spanish);
            // The label is now Spanish while the name stays Buy, and operated records the name.
            Click("Comprar");
            ExpectEqual("Buy", operated[^1]);
        });
    }

    sealed class Stall : IContentModule
    {
        public Stall(ContentSet content)
        {
            var ui = content.Use<Ui>();
            content.Bundle("stall").AddScene("Stall", ui.Canvas("UI", 0, UiSampler.Panel(ui)));
        }
    }
}
