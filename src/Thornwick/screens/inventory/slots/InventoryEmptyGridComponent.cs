/*
 * Paints one grid slot in one of three states: open (no mark, no click), on sale (plus mark,
 * clickable) or covered.
 */
using ZuEngine.UI;

namespace Thornwick.UI;

/// <summary>An empty slot that is open, on sale or covered.</summary>
public sealed class InventoryEmptyGridComponent : Behaviour
{
    public Button button = null!;
    public Entity nonAvailableSlot = null!, plusMark = null!;

    public bool isAvailable { get; private set; }

    public void Init(bool isAvailable, bool purchasable, Action action)
    {
        this.isAvailable = isAvailable;
        button.interactable = purchasable;
        nonAvailableSlot.isActive = !isAvailable && !purchasable;
        plusMark.isActive = !isAvailable && purchasable;
        // Init runs again at each repaint, so the action is bound only while the button has none.
        if (button.onClick.bindings.Count == 0) button.SetAction(action);
    }
}
