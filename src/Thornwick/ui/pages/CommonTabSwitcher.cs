/*
 * Wires each toggle, when the component is created, to switch its element's two groups of entities
 * in opposite senses. The toggle holds the tab's state: back buttons and Reset only set isOn, and
 * leave the switching to the toggle's change handler, Show.
 */
using ZuEngine.UI;

namespace Thornwick.UI;

/// <summary>
/// Lets toggles switch groups of entities. Which tabs exclude each other is up to the toggles' groups.
/// </summary>
public sealed class CommonTabSwitcher : Behaviour
{
    public Element[] elements = [];

    public void Init()
    {
        foreach (var element in elements)
        {
            // Clearing first lets Init run again without doubling the handlers, but it also drops
            // those added elsewhere.
            element.toggle.onChanged.Clear();
            element.toggle.onChanged.Add(element.Show);
            if (element.backButton == null) continue;

            element.backButton.onClick.Clear();
            element.backButton.onClick.Add(() => element.toggle.isOn = false);
        }
    }

    public void Reset() => elements.FirstOrDefault()?.toggle.isOn = true;

    protected override void Created() => Init();

    public sealed class Element
    {
        public Toggle toggle = null!;
        public Button? backButton;
        public Entity[] enableObjects = [], disableObjects = [];

        internal void Show(bool isOn)
        {
            foreach (var shown in enableObjects) shown.isActive = isOn;
            foreach (var hidden in disableObjects) hidden.isActive = !isOn;
        }
    }
}
